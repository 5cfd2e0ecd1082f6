namespace Vell.Analytics.Tracking;

/// <summary>An analytics event being built: parameters in the order added, sent by <see cref="Track"/>.</summary>
public interface IEvent
{
    /// <summary>Adds a text parameter; returns this event so that calls chain.</summary>
    IEvent AddStringParam(string name, string value);

    void Track();
}
