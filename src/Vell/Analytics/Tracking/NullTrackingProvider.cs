namespace Vell.Analytics.Tracking;

/// <summary>A provider that is never ready and sends nothing.</summary>
public sealed class NullTrackingProvider : ITrackingProvider
{
    public bool IsReady => false;

    public NullTrackingProvider SetUserId(string id) => this;

    public ITrackingProvider SetUserProperty(string id, string value) => this;

    public IEvent NewEvent(string id) => new NullTrackingEvent();
}
