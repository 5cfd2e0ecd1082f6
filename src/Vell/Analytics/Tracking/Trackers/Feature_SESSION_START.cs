/*
 * The single property supplies both the event's name and its only parameter, eventName, when
 * ReflectionTracker reads the record.
 */
namespace Vell.Analytics.Tracking.Trackers;

/// <summary>The event "session_start".</summary>
public sealed record Feature_SESSION_START : IEventData
{
    public enum EventName
    {
        session_start,
    }

    public EventName eventName { get; init; } = EventName.session_start;
}
