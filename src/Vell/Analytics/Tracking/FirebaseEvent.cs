using Vell.Analytics.Service.Simulated;

namespace Vell.Analytics.Tracking;

/// <summary>An event for the analytics service: its id and its text parameters in the order added.</summary>
public sealed class FirebaseEvent : IEvent
{
    private readonly AnalyticsService service;
    private readonly List<KeyValuePair<string, string>> parameters = new();

    public FirebaseEvent(AnalyticsService service, string id)
    {
        this.service = service;
        Id = id;
    }

    public string Id { get; }

    public IReadOnlyList<KeyValuePair<string, string>> Parameters => parameters;

    public IEvent AddStringParam(string name, string value)
    {
        parameters.Add(new KeyValuePair<string, string>(name, value));
        return this;
    }

    /// <summary>Sends the id with every parameter, in order.</summary>
    public void Track() => service.LogEvent(Id, parameters);
}
