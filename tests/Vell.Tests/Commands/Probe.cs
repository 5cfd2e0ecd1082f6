using Engine.Tasks;
using Vell.Commands;

namespace Vell.Tests.Commands;

/// <summary>
/// A command that writes what it does to a shared journal: it completes at once, waits some frames, faults or
/// waits until cancelled, as told.
/// </summary>
internal sealed class Probe(string name, List<string> journal, FrameScheduler? scheduler = null) : BaseCommand
{
    public int Frames { get; init; }

    public bool Faults { get; init; }

    /// <summary>Cancelled by the test through this source, when one is given.</summary>
    public CancellationTokenSource? Cancellation { get; init; }

    protected override async Task OnExecute()
    {
        journal.Add("start " + name);
        if (Frames > 0)
        {
            await scheduler!.Frames(Frames, Cancellation?.Token ?? default);
        }
        else if (Cancellation != null)
        {
            await scheduler!.Until(() => false, Cancellation.Token);
        }
        if (Faults)
        {
            throw new InvalidOperationException(name + " failed");
        }
        journal.Add("end " + name);
    }

    protected override Task OnUndo()
    {
        journal.Add("undo " + name);
        return Task.CompletedTask;
    }
}
