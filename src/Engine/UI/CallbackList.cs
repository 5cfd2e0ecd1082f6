namespace Engine.UI;

/// <summary>The listeners of a widget event, in the order they were added.</summary>
public abstract class CallbackList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(TDelegate listener) => listeners.Add(listener);

    /// <summary>Removes the first registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(TDelegate listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The listeners as they are now, so that listeners added or removed during a call take effect next time.</summary>
    protected TDelegate[] Snapshot() => listeners.ToArray();
}
