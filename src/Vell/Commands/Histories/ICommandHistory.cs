namespace Vell.Commands.Histories;

/// <summary>A bounded record of executed commands that can be undone, most recent first.</summary>
public interface ICommandHistory
{
    bool Full { get; }

    bool Empty { get; }

    /// <summary>Records the command and executes it.</summary>
    Task Execute(ICommand command);

    /// <summary>Removes the most recent command and undoes it; does nothing when empty.</summary>
    Task Undo();

    /// <summary>Records the command without executing it.</summary>
    void Remember(ICommand command);

    void Clear();
}
