using Vell.Commands;

namespace Quorvel.Tests.Mechanics.Quiz;

/// <summary>
/// An answer command that stands in for a tap on an answer's actor: each run waits until <see cref="Pick"/> (which
/// ends every waiting run, as one tap ends every waiting touch) or a cancellation. It counts its runs, undos and
/// cancellations and keeps the task of every run.
/// </summary>
public sealed class AnswerProbe : BaseCommand
{
    private readonly List<TaskCompletionSource> waiting = new();

    public int Starts { get; private set; }

    public int Undos { get; private set; }

    public int Cancels { get; private set; }

    /// <summary>Whether a run waits for a pick.</summary>
    public bool Armed => waiting.Count > 0;

    public List<Task> Runs { get; } = new();

    public override Task Execute()
    {
        Task run = base.Execute();
        Runs.Add(run);
        return run;
    }

    public void Pick() => EndWaiting(run => run.TrySetResult());

    public override void Cancel()
    {
        Cancels++;
        EndWaiting(run => run.TrySetCanceled());
    }

    protected override Task OnExecute()
    {
        Starts++;
        var run = new TaskCompletionSource();
        waiting.Add(run);
        return run.Task;
    }

    protected override Task OnUndo()
    {
        Undos++;
        return Task.CompletedTask;
    }

    private void EndWaiting(Action<TaskCompletionSource> end)
    {
        TaskCompletionSource[] runs = waiting.ToArray();
        waiting.Clear();
        foreach (TaskCompletionSource run in runs)
        {
            end(run);
        }
    }
}
