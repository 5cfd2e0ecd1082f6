namespace Vell.Analytics.Tracking.Trackers;

/// <summary>Marks a record as a machine-learning event: its first property's value names the event; it carries no parameters.</summary>
public interface IMachineLearningEventData
{
}
