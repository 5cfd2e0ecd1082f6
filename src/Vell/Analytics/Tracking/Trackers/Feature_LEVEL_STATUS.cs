/*
 * ReflectionTracker takes the event's name from the first declared property, so eventName must
 * stay first; the others follow as text parameters under their own names.
 */
namespace Vell.Analytics.Tracking.Trackers;

/// <summary>The event "level_status": a level started or finished.</summary>
public sealed record Feature_LEVEL_STATUS : IEventData
{
    public enum EventName
    {
        level_status,
    }

    public enum ActionName
    {
        /// <summary>
        /// Still sent, as the text NONE, when the property is left unset, since only empty text is
        /// skipped.
        /// </summary>
        NONE = 0,
        _start = 1,
        _finish = 2,
    }

    public enum UseHelp
    {
        NONE = 0,
        _yes = 1,
        _no = 2,
    }

    public EventName eventName { get; init; } = EventName.level_status;

    public ActionName action_name { get; init; }

    public UseHelp use_help { get; init; }

    /// <summary>
    /// Null or empty leaves this parameter out.
    /// </summary>
    public string? level { get; init; }

    public string? duration { get; init; }
}
