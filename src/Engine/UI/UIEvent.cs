namespace Engine.UI;

/// <summary>A list of callbacks a widget calls in the order they were added (a button's click).</summary>
public sealed class UIEvent : CallbackList<Action>
{
    public void Invoke()
    {
        foreach (Action listener in Snapshot())
        {
            listener();
        }
    }
}
