using Engine.Tasks;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// A race: starts every child and, at the first frame check after any of them has ended in any way, cancels them all
/// (the winner too) and completes. Without children only a cancellation ends it. Cancelling the race stops its own
/// wait only; it then ends cancelled at its next frame check.
/// </summary>
public class WaitAny : AutoCancelCommand, ICommandContainer
{
    private readonly FrameScheduler scheduler;
    private readonly List<BaseCommand> commands = new();
    private readonly CancellationTokenSource cancelSource = new();

    // Set by the completion notice of a child, which may run on a worker thread; read by the frame check.
    private volatile bool complete;

    public WaitAny(FrameScheduler scheduler) => this.scheduler = scheduler;

    /// <summary>Adds a runner to the race; returns this race so that calls chain.</summary>
    [ScriptCallable]
    public WaitAny Add(BaseCommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    public override void Cancel() => cancelSource.Cancel();

    protected override async Task OnExecute()
    {
        foreach (BaseCommand command in commands)
        {
            _ = command.Execute().ContinueWith(
                _ => complete = true, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        await scheduler.Until(() => complete, cancelSource.Token);
        AutoCancellation.CancelEach(commands);
    }

    protected override Task OnUndo() => Task.CompletedTask;

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
