using System.Reflection;

namespace Vell.Analytics.Tracking.Trackers;

/// <summary>
/// Turns any event record into a provider call by walking its properties in declaration order: the first property's
/// value names the event, and every property with a non-empty value becomes a text parameter of the same name.
/// Adding an event type therefore needs no tracker code. Nothing is sent while the provider is not ready.
/// </summary>
public sealed class ReflectionTracker : IAnalyticTracker
{
    private readonly ITrackingProvider trackingProvider;

    public ReflectionTracker(ITrackingProvider trackingProvider) => this.trackingProvider = trackingProvider;

    public void LogEvent(IEventData e)
    {
        if (!trackingProvider.IsReady || FirstText(e) is not { } id)
        {
            return;
        }
        IEvent tracked = trackingProvider.NewEvent(id);
        foreach (PropertyInfo property in RecordProperties.Of(e.GetType()))
        {
            if (RecordProperties.Text(property.GetValue(e)) is { Length: > 0 } text)
            {
                tracked.AddStringParam(property.Name, text);
            }
        }
        tracked.Track();
    }

    public void LogMachineLearningEvent(IMachineLearningEventData e)
    {
        if (trackingProvider.IsReady && FirstText(e) is { } id)
        {
            trackingProvider.NewEvent(id).Track();
        }
    }

    public void SetUserProperties(IUserPropertyData property)
    {
        if (!trackingProvider.IsReady)
        {
            return;
        }
        PropertyInfo[] properties = RecordProperties.Of(property.GetType());
        if (properties.Length >= 2 && RecordProperties.Text(properties[0].GetValue(property)) is { } id)
        {
            trackingProvider.SetUserProperty(id, RecordProperties.Text(properties[1].GetValue(property)) ?? "");
        }
    }

    /// <summary>The text of the first property's value; null for a record without properties or with an absent name.</summary>
    private static string? FirstText(object record)
    {
        PropertyInfo[] properties = RecordProperties.Of(record.GetType());
        return properties.Length == 0 ? null : RecordProperties.Text(properties[0].GetValue(record));
    }
}
