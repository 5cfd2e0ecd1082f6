namespace Engine.UI;

/// <summary>A list of callbacks a widget calls with a value (a toggle's new state, a slider's new value).</summary>
public sealed class UIEvent<T> : CallbackList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (Action<T> listener in Snapshot())
        {
            listener(value);
        }
    }
}
