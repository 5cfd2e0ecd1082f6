namespace Vell.Commands.Decorators;

/// <summary>Runs its children one after another; undo reverses them from the last to the first.</summary>
public class Sequential : BaseCommand, ICommandContainer
{
    private readonly List<ICommand> commands;

    /// <param name="capacity">Only sizes the first allocation of the child list; it is no limit.</param>
    public Sequential(int capacity = 1) => commands = new List<ICommand>(Math.Max(0, capacity));

    /// <summary>Appends a child; returns this group so that calls chain.</summary>
    public Sequential Add(ICommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    protected override Task OnExecute() => CommandRuns.InOrder(commands);

    protected override Task OnUndo() => CommandRuns.UndoInReverse(commands);

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
