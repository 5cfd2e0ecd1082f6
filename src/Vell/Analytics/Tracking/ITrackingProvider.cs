namespace Vell.Analytics.Tracking;

/// <summary>The link to an analytics service.</summary>
public interface ITrackingProvider
{
    /// <summary>False when nothing would reach the service; trackers then send nothing.</summary>
    bool IsReady { get; }

    /// <summary>Sets a user property; returns this provider so that calls chain.</summary>
    ITrackingProvider SetUserProperty(string id, string value);

    IEvent NewEvent(string id);
}
