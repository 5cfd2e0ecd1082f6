namespace Vell.Commands.Histories;

/// <summary>
/// A last-in-first-out history. Executing into a history whose count equals its capacity first lets the overflow
/// strategy trim it; <see cref="Remember"/> pushes without any check. A capacity of 0 or below records nothing.
/// </summary>
public sealed class StackHistory : ICommandHistory
{
    private readonly int capacity;
    private readonly IHistoryOverflowStrategy overflowStrategy;
    private readonly Stack<ICommand> commandStack = new(5);

    public StackHistory(int capacity, IHistoryOverflowStrategy overflowStrategy)
    {
        this.capacity = capacity;
        this.overflowStrategy = overflowStrategy;
    }

    /// <summary>True when the count equals the capacity exactly.</summary>
    public bool Full => commandStack.Count == capacity;

    public bool Empty => commandStack.Count == 0;

    /// <summary>Records the command before it runs; one whose execution fails stays recorded.</summary>
    public Task Execute(ICommand command)
    {
        // Recording into a history that may hold nothing would grow it without bound once the count passes the capacity.
        if (capacity <= 0)
        {
            return command.Execute();
        }
        if (Full)
        {
            Trim();
        }
        commandStack.Push(command);
        return command.Execute();
    }

    public Task Undo() => commandStack.TryPop(out ICommand? command) ? command.Undo() : Task.CompletedTask;

    public void Remember(ICommand command) => commandStack.Push(command);

    public void Clear() => commandStack.Clear();

    private void Trim()
    {
        // The stack enumerates from the top; the strategy wants the oldest first.
        List<ICommand> kept = overflowStrategy.Process(commandStack.Reverse().ToList()).ToList();
        commandStack.Clear();
        foreach (ICommand command in kept)
        {
            commandStack.Push(command);
        }
    }
}
