/*
 * Wraps a plain callback as a command; an exception from the callback leaves OnExecute directly,
 * not through a returned task.
 */
namespace Quorvel.Commands;

/// <summary>Calls its callback and completes without waiting.</summary>
public class Run : AutoCancelCommand
{
    private readonly Action? action;

    public Run(Action callback) => action += callback;

    protected override Task OnExecute()
    {
        action?.Invoke();
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
