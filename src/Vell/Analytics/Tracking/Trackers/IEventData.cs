namespace Vell.Analytics.Tracking.Trackers;

/// <summary>Marks a record as an analytics event: its first property's value names the event, every property is a parameter.</summary>
public interface IEventData
{
}
