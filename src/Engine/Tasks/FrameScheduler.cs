using Engine.Diagnostics;
using Engine.Frame;

namespace Engine.Tasks;

/// <summary>
/// Frame-stepped waits. Every wait is a <see cref="Task"/> that ends at a frame's update step, on the loop thread,
/// and ends as cancelled when its token is cancelled. Continuations of awaits made on the loop resume there too.
/// </summary>
public sealed class FrameScheduler
{
    private readonly List<FrameWait> waits = new();
    private readonly List<FrameWait> endOfFrameWaits = new();
    private readonly List<FrameWait> endOfFramePolling = new();

    internal FrameScheduler(FrameTime time, ILog log)
    {
        Time = time;
        Context = new FrameSynchronizationContext(log);
    }

    public FrameTime Time { get; }

    /// <summary>The loop's synchronisation context; the host installs it while a frame runs.</summary>
    public FrameSynchronizationContext Context { get; }

    public int PendingWaits => waits.Count;

    /// <summary>Ends at the update step of the next frame.</summary>
    public Task NextFrame(CancellationToken token = default) => Frames(1, token);

    /// <summary>Ends at the update step <paramref name="count"/> frames after this one (at least one).</summary>
    public Task Frames(int count, CancellationToken token = default) =>
        Add(new FramesWait(Time.FrameCount + Math.Max(1, count)), token);

    /// <summary>Ends at the first update step at which <paramref name="seconds"/> of scaled time have passed (at least one frame).</summary>
    public Task Seconds(float seconds, CancellationToken token = default) =>
        seconds <= 0 ? NextFrame(token) : Add(new SecondsWait(Time.Time + seconds, unscaled: false), token);

    /// <summary>Like <see cref="Seconds"/> in unscaled time.</summary>
    public Task SecondsUnscaled(float seconds, CancellationToken token = default) =>
        seconds <= 0 ? NextFrame(token) : Add(new SecondsWait(Time.UnscaledTime + seconds, unscaled: true), token);

    /// <summary>Polls <paramref name="condition"/> at every update step from the next one on; ends when it holds. An exception faults the task.</summary>
    public Task Until(Func<bool> condition, CancellationToken token = default) => Add(new UntilWait(condition), token);

    /// <summary>Ends after the late updates of this frame, before deferred destroys.</summary>
    public Task EndOfFrame(CancellationToken token = default)
    {
        var wait = new UntilWait(static () => true);
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }
        wait.Watch(token);
        endOfFrameWaits.Add(wait);
        return wait.Task;
    }

    /// <summary>Starts asynchronous work on the loop's context, so that its awaits resume on the loop.</summary>
    public Task Run(Func<Task> work)
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            return work();
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs <paramref name="action"/> on the loop at the next update step.</summary>
    public void Post(Action action) => Context.Post(static s => ((Action)s!)(), action);

    internal void UpdateStep()
    {
        // Work posted from here on (a Task.Yield in a resumed wait, say) runs next frame.
        int posted = Context.Pending;
        int count = waits.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            FrameWait wait = waits[i];
            if (!wait.Poll(this))
            {
                waits[write++] = wait;
            }
        }
        // Waits added while polling sit past the old end; keep them for the next frame.
        for (int i = count; i < waits.Count; i++)
        {
            waits[write++] = waits[i];
        }
        waits.RemoveRange(write, waits.Count - write);
        Context.Drain(posted);
    }

    internal void EndOfFrameStep()
    {
        if (endOfFrameWaits.Count == 0)
        {
            return;
        }
        endOfFramePolling.AddRange(endOfFrameWaits);
        endOfFrameWaits.Clear();
        foreach (FrameWait wait in endOfFramePolling)
        {
            wait.Poll(this);
        }
        endOfFramePolling.Clear();
    }

    private Task Add(FrameWait wait, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }
        wait.Watch(token);
        waits.Add(wait);
        return wait.Task;
    }
}
