namespace Vell.Commands.Decorators;

/// <summary>The ways a group runs its children, shared by the library's groups and the game's own.</summary>
public static class CommandRuns
{
    /// <summary>
    /// Executes each child after the previous one has completed. A fault or cancellation ends the run the same way;
    /// a list changed during the run faults it when the run moves on.
    /// </summary>
    public static async Task InOrder(IEnumerable<ICommand> commands)
    {
        foreach (ICommand command in commands)
        {
            await command.Execute();
        }
    }

    /// <summary>Undoes the children from the last to the first, each after the previous undo has ended.</summary>
    public static async Task UndoInReverse(IReadOnlyList<ICommand> commands)
    {
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            await commands[i].Undo();
        }
    }

    /// <summary>
    /// Starts every child in list order without waiting in between and ends when all have ended: faulted if any
    /// faulted, else cancelled if any was cancelled, else completed.
    /// </summary>
    public static Task Together(IEnumerable<ICommand> commands)
    {
        var running = new List<Task>();
        foreach (ICommand command in commands)
        {
            running.Add(command.Execute());
        }
        return Task.WhenAll(running);
    }
}
