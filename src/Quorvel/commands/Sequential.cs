using Vell.Commands;
using Vell.Commands.Decorators;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Runs its children one after another. Cancelling it cancels every child; the sequence itself ends only when its
/// running child ends cancelled or faulted. It does not listen to the bus: <see cref="AutoCancelSequence"/> does.
/// </summary>
public class Sequential : BaseCommand, ICommandContainer
{
    private readonly List<BaseCommand> commands;

    /// <param name="capacity">Only sizes the first allocation of the child list; it is no limit.</param>
    public Sequential(int capacity = 1) => commands = new List<BaseCommand>(Math.Max(0, capacity));

    /// <summary>Appends a child; the list must not change while the sequence runs.</summary>
    [ScriptCallable]
    public Sequential Add(BaseCommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    public override void Cancel() => AutoCancellation.CancelEach(commands);

    protected override Task OnExecute() => CommandRuns.InOrder(commands);

    protected override Task OnUndo() => CommandRuns.UndoInReverse(commands);

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
