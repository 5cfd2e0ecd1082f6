using Vell.Analytics.Service.Simulated;

namespace Vell.Analytics.Tracking;

/// <summary>Sends events and user properties to the analytics service; ready from construction.</summary>
public sealed class FirebaseTrackingProvider : ITrackingProvider
{
    private readonly AnalyticsService service;

    public FirebaseTrackingProvider(AnalyticsService service) => this.service = service;

    public bool IsReady => true;

    public ITrackingProvider SetUserProperty(string id, string value)
    {
        service.SetUserProperty(id, value);
        return this;
    }

    public IEvent NewEvent(string id) => new FirebaseEvent(service, id);
}
