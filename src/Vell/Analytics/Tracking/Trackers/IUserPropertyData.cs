namespace Vell.Analytics.Tracking.Trackers;

/// <summary>Marks a record as a user property: its first property's value names it, its second is the value.</summary>
public interface IUserPropertyData
{
}
