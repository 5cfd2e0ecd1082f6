using Vell.Commands;
using Vell.Commands.Decorators;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Starts all its children together and ends when every one has ended: faulted if any faulted, else cancelled if any
/// was cancelled, else completed. Undo undoes nothing; cancelling it cancels every child.
/// </summary>
public class WaitAll : AutoCancelCommand, ICommandContainer
{
    private readonly List<BaseCommand> commands;

    /// <param name="capacity">Only sizes the first allocation of the child list; it is no limit.</param>
    public WaitAll(int capacity = 1) => commands = new List<BaseCommand>(Math.Max(0, capacity));

    /// <summary>Adds a child, started together with the others; returns this group so that calls chain.</summary>
    [ScriptCallable]
    public WaitAll Add(BaseCommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    public override void Cancel() => AutoCancellation.CancelEach(commands);

    protected override Task OnExecute() => CommandRuns.Together(commands);

    protected override Task OnUndo() => Task.CompletedTask;

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
