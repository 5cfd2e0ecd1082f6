namespace Vell.Commands;

/// <summary>A piece of asynchronous work that can be reversed.</summary>
public interface ICommand
{
    /// <summary>Does the work; the task ends when the work has ended (completed, faulted or cancelled).</summary>
    Task Execute();

    /// <summary>Reverses the work; the task ends when the reversal has ended.</summary>
    Task Undo();
}
