using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Tasks;

/// <summary>
/// The synchronisation context of the frame loop: continuations posted to it (from this thread or any other)
/// run on the loop thread when the frame drains it at the update step. Work posted while draining runs next frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    /// <summary>How often work may start in one frame without waiting before further starts wait for the next frame.</summary>
    public const int MaxStartsPerFrame = 2_000;

    /// <summary>After this many frames in a row over <see cref="MaxStartsPerFrame"/>, further starts past it are refused.</summary>
    public const int MaxBusyFrames = 30;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly ILog log;
    private int starts;
    private int busyFrames;
    private bool refusing;

    internal FrameSynchronizationContext(ILog log) => this.log = log;

    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <summary>Runs inline on the loop thread; from another thread it is posted like <see cref="Post"/>.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
        }
        else
        {
            Post(d, state);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Counts a start of work that may complete at once (a command) and says what it should do: start, or go on in the
    /// next frame (after <c>await Task.Yield()</c>) once this frame has had <see cref="MaxStartsPerFrame"/> starts, or
    /// give up once <see cref="MaxBusyFrames"/> frames in a row have had that many: work that never waits, such as a
    /// command tree that reaches one command in 2^40 ways, then neither holds a frame nor slows the game for good.
    /// </summary>
    public StartPace PaceStart()
    {
        if (++starts <= MaxStartsPerFrame)
        {
            return StartPace.Go;
        }
        if (busyFrames < MaxBusyFrames)
        {
            return StartPace.NextFrame;
        }
        if (!refusing)
        {
            refusing = true;
            log.Error($"Commands started more than {MaxStartsPerFrame} times a frame for {MaxBusyFrames} frames without waiting; the runs that went on starting were stopped (a command placed under several parents runs once for each way to reach it).");
        }
        return StartPace.Stop;
    }

    /// <summary>Runs the first <paramref name="count"/> queued items; what they post waits for the next drain.</summary>
    internal void Drain(int count)
    {
        busyFrames = starts > MaxStartsPerFrame ? busyFrames + 1 : 0;
        refusing &= busyFrames > 0;
        starts = 0;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                log.Error($"An asynchronous continuation threw: {ex}");
            }
        }
    }
}
