namespace Engine.UI;

/// <summary>The listeners of a widget event, in the order they were added.</summary>
public abstract class CallbackList<TDelegate> where TDelegate : Delegate
{
    // Replaced, never changed, so that a call walks the listeners as they were without copying them each time (a
    // slider being dragged raises its event every frame).
    private TDelegate[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(TDelegate listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the first registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(TDelegate listener)
    {
        int at = Array.IndexOf(listeners, listener);
        if (at >= 0)
        {
            listeners = [.. listeners.AsSpan(0, at), .. listeners.AsSpan(at + 1)];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>The listeners as they are now, so that listeners added or removed during a call take effect next time.</summary>
    protected TDelegate[] Snapshot() => listeners;
}
