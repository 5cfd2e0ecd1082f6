/*
 * Holds a task that FrameScheduler hands out and the test that decides when it ends. Watch ties it
 * to a token before the wait is queued, then Poll asks the subclass's IsDue until the task
 * completes, faults or is cancelled.
 */
namespace Engine.Tasks;

/// <summary>One pending wait of the scheduler; it is polled at each update step until it ends.</summary>
internal abstract class FrameWait
{
    private readonly TaskCompletionSource completion = new();
    private CancellationTokenRegistration registration;

    public Task Task => completion.Task;

    public bool IsOver => completion.Task.IsCompleted;

    public void Watch(CancellationToken token)
    {
        if (token.CanBeCanceled)
        {
            registration = token.Register(static s => ((FrameWait)s!).Cancel(), this);
        }
    }

    /// <summary>Polls once; true when the wait has ended (completed, faulted or cancelled).</summary>
    public bool Poll(FrameScheduler scheduler)
    {
        // A token can end the task between polls; returning true lets the scheduler drop the wait.
        if (IsOver)
        {
            return true;
        }
        try
        {
            if (!IsDue(scheduler))
            {
                return false;
            }
            registration.Dispose();
            // The Try form matters because a cancellation on another thread may get in first; the
            // first outcome stands.
            completion.TrySetResult();
        }
        catch (Exception ex)
        {
            registration.Dispose();
            completion.TrySetException(ex);
        }
        return true;
    }

    protected abstract bool IsDue(FrameScheduler scheduler);

    private void Cancel() => completion.TrySetCanceled();
}

internal sealed class FramesWait(long dueFrame) : FrameWait
{
    /// <summary>
    /// Frames(3) asked for in frame 10 is due at 13.
    /// </summary>
    protected override bool IsDue(FrameScheduler scheduler) => scheduler.Time.FrameCount >= dueFrame;
}

internal sealed class SecondsWait(double dueTime, bool unscaled) : FrameWait
{
    /// <summary>
    /// The tolerance keeps rounding from costing an extra frame: a wait due at 2.0 ends at
    /// 1.9999995.
    /// </summary>
    protected override bool IsDue(FrameScheduler scheduler) =>
        (unscaled ? scheduler.Time.UnscaledTime : scheduler.Time.Time) >= dueTime - 1e-6;
}

internal sealed class UntilWait(Func<bool> condition) : FrameWait
{
    protected override bool IsDue(FrameScheduler scheduler) => condition();
}
