/*
 * Each method returns without reading its argument, so callers can hold an IAnalyticTracker that
 * needs no provider.
 */
namespace Vell.Analytics.Tracking.Trackers;

/// <summary>A tracker that reports nothing.</summary>
public sealed class NullTracker : IAnalyticTracker
{
    public void LogEvent(IEventData e)
    {
    }

    public void LogMachineLearningEvent(IMachineLearningEventData e)
    {
    }

    public void SetUserProperties(IUserPropertyData property)
    {
    }
}
