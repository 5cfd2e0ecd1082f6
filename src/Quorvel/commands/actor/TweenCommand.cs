using Engine.Tasks;
using Engine.Tweening;

namespace Quorvel.Commands;

/// <summary>
/// A command that runs one tween and ends when it completes. Cancelling stops the wait and kills this command's own
/// tween where it is, never another; a cancelled command stays cancelled and does nothing when it runs again.
/// </summary>
public abstract class TweenCommand : AutoCancelCommand
{
    private readonly CancellationTokenSource cancelSource = new();
    private Tween? tween;
    private bool complete;

    /// <summary>The identity of the running (or last) tween; 0 before the first run.</summary>
    public int TweenId => tween?.UniqueId ?? 0;

    public override void Cancel()
    {
        cancelSource.Cancel();
        tween?.Kill();
    }

    /// <summary>Ends the run as cancelled, before it changes anything, when the command was cancelled.</summary>
    protected void ThrowIfCancelled() => cancelSource.Token.ThrowIfCancellationRequested();

    /// <summary>
    /// Waits, checking once per frame, until <paramref name="started"/> completes; <paramref name="onComplete"/> runs
    /// first. A tween that ends without completing (its target was destroyed) ends the command as cancelled instead
    /// of leaving it waiting forever.
    /// </summary>
    protected async Task Play(FrameScheduler scheduler, Tween started, Action? onComplete = null)
    {
        complete = false;
        tween = started;
        started.OnComplete(() =>
        {
            onComplete?.Invoke();
            complete = true;
        });
        await scheduler.Until(() => complete || !started.IsActive, cancelSource.Token);
        if (!complete)
        {
            throw new OperationCanceledException("The tween was stopped before it completed.");
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
