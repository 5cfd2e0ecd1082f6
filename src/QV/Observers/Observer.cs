using QV.Singletons;

namespace QV.Observers;

/// <summary>
/// A scene component that calls the subscribers of a named topic with a payload. A callback subscribes to a topic
/// once however often it is added; subscriptions end with the scene.
/// </summary>
public class Observer<OData> : SingletionBehaviour<Observer<OData>>
{
    private readonly Dictionary<string, List<Action<OData>>> dictObserver = new(StringComparer.Ordinal);

    public void AddObserver(string topic, Action<OData> callback)
    {
        if (!dictObserver.TryGetValue(topic, out List<Action<OData>>? callbacks))
        {
            callbacks = new List<Action<OData>>();
            dictObserver[topic] = callbacks;
        }
        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }
    }

    public void RemoveObserver(string topic, Action<OData> callback)
    {
        if (dictObserver.TryGetValue(topic, out List<Action<OData>>? callbacks))
        {
            callbacks.Remove(callback);
        }
    }

    /// <summary>Calls the topic's subscribers in the order they subscribed; a topic nobody subscribed to does nothing.</summary>
    public void Notify(string topic, OData data)
    {
        if (!dictObserver.TryGetValue(topic, out List<Action<OData>>? callbacks))
        {
            return;
        }
        // A subscriber may subscribe or unsubscribe while it is called; the notice goes to those subscribed when it began.
        foreach (Action<OData> callback in callbacks.ToArray())
        {
            callback(data);
        }
    }
}
