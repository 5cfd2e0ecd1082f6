using Vell.Analytics.Tracking.Trackers;

namespace Quorvel.Analytics;

/// <summary>The game's tracker where nothing may be reported (inside the editor); one shared instance serves everywhere.</summary>
public sealed class NullTracker : IAnalyticTracker
{
    public static readonly NullTracker Instance = new();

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
