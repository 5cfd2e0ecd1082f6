using Engine.Tasks;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Runs side commands beside the one it waits for and, at the first frame check after that one has completed
/// successfully, cancels the side commands and completes. A faulted or cancelled awaited command keeps it waiting
/// until it is cancelled itself; cancelling it stops its own wait only.
/// </summary>
public class WaitOne : AutoCancelCommand, ICommandContainer
{
    private readonly FrameScheduler scheduler;
    private readonly List<BaseCommand> commands = new();
    private readonly BaseCommand commandWaitComplete;
    private readonly CancellationTokenSource cancelSource = new();
    private bool complete;

    public WaitOne(FrameScheduler scheduler, BaseCommand commandWaitComplete)
    {
        this.scheduler = scheduler;
        this.commandWaitComplete = commandWaitComplete;
    }

    /// <summary>Appends a side command.</summary>
    [ScriptCallable]
    public WaitOne Add(BaseCommand command)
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
            _ = command.Execute();
        }
        // Registered before the start, so that a command completing at once ends the wait too.
        commandWaitComplete.OnComplete(() => complete = true);
        _ = commandWaitComplete.Execute();
        await scheduler.Until(() => complete, cancelSource.Token);
        AutoCancellation.CancelEach(commands);
    }

    protected override Task OnUndo() => Task.CompletedTask;

    IEnumerable<ICommand> ICommandContainer.Children => commands.Append(commandWaitComplete);
}
