namespace Vell.Commands.Decorators;

/// <summary>Starts all its children together and ends when every one has ended. Undo undoes nothing.</summary>
public class WaitAll : BaseCommand
{
    private readonly List<ICommand> commands;

    /// <param name="capacity">Only sizes the first allocation of the child list; it is no limit.</param>
    public WaitAll(int capacity = 1) => commands = new List<ICommand>(Math.Max(0, capacity));

    /// <summary>Appends a child; returns this group so that calls chain.</summary>
    public WaitAll Add(ICommand command)
    {
        commands.Add(command);
        return this;
    }

    protected override Task OnExecute() => CommandRuns.Together(commands);

    protected override Task OnUndo() => Task.CompletedTask;
}
