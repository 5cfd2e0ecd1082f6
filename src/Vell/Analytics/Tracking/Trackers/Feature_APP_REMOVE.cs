/*
 * Carries no data of its own: ReflectionTracker sends app_remove as the event's name and again as
 * its eventName parameter.
 */
namespace Vell.Analytics.Tracking.Trackers;

/// <summary>The event "app_remove".</summary>
public sealed record Feature_APP_REMOVE : IEventData
{
    public enum EventName
    {
        app_remove,
    }

    public EventName eventName { get; init; } = EventName.app_remove;
}
