using Engine.Tasks;
using Vell.Commands;

namespace Quorvel.Tests.Commands;

/// <summary>
/// A plain command (not auto-cancelling) that writes its start, end and cancellations to a journal. It completes at
/// once, faults, or, given a scheduler, waits some frames or (with no frames) until it is cancelled.
/// </summary>
internal sealed class Probe(string name, List<string> journal, FrameScheduler? scheduler = null) : BaseCommand
{
    private readonly CancellationTokenSource cancellation = new();

    public int Frames { get; init; }

    public bool Faults { get; init; }

    public override void Cancel()
    {
        journal.Add("cancel " + name);
        cancellation.Cancel();
    }

    protected override async Task OnExecute()
    {
        journal.Add("start " + name);
        if (scheduler != null)
        {
            await (Frames > 0 ? scheduler.Frames(Frames, cancellation.Token) : scheduler.Until(() => false, cancellation.Token));
        }
        if (Faults)
        {
            throw new InvalidOperationException(name + " failed");
        }
        journal.Add("end " + name);
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
