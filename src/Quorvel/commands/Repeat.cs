using Engine.Tasks;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// A loop over its children, round after round, until a <see cref="Break"/> callback has been called; the break is
/// tested between rounds only. A child that faults or is cancelled ends the loop the same way at once.
/// </summary>
public class Repeat : AutoCancelCommand, ICommandContainer
{
    private readonly FrameScheduler scheduler;
    private readonly List<BaseCommand> commands = new();
    private readonly CancellationTokenSource cancelSource = new();
    private bool complete;

    public Repeat(FrameScheduler scheduler) => this.scheduler = scheduler;

    /// <summary>Adds a child to every round; returns this loop so that calls chain.</summary>
    [ScriptCallable]
    public Repeat Add(BaseCommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    /// <summary>A fresh callback that asks the loop to stop after the running round.</summary>
    [ScriptCallable]
    public Action Break() => () => complete = true;

    /// <summary>Cancels every child, then the loop's own source.</summary>
    public override void Cancel()
    {
        AutoCancellation.CancelEach(commands);
        cancelSource.Cancel();
    }

    protected override async Task OnExecute()
    {
        while (!complete)
        {
            long roundStart = scheduler.Time.FrameCount;
            // By index: a child added during a round runs in that round.
            for (int i = 0; i < commands.Count; i++)
            {
                await commands[i].Execute();
            }
            // Children that all complete without waiting would otherwise spin forever inside one frame.
            if (!complete && scheduler.Time.FrameCount == roundStart)
            {
                await scheduler.NextFrame(cancelSource.Token);
            }
        }
        await scheduler.Until(() => complete, cancelSource.Token);
        AutoCancellation.CancelEach(commands);
    }

    protected override Task OnUndo() => Task.CompletedTask;

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
