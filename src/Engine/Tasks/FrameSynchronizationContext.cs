using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Tasks;

/// <summary>
/// The synchronisation context of the frame loop: continuations posted to it (from this thread or any other)
/// run on the loop thread when the frame drains it at the update step. Work posted while draining runs next frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly ILog log;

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

    /// <summary>Runs the first <paramref name="count"/> queued items; what they post waits for the next drain.</summary>
    internal void Drain(int count)
    {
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
