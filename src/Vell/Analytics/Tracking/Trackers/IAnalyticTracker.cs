namespace Vell.Analytics.Tracking.Trackers;

/// <summary>Reports events and user properties described by plain records.</summary>
public interface IAnalyticTracker
{
    void LogEvent(IEventData e);

    void LogMachineLearningEvent(IMachineLearningEventData e);

    void SetUserProperties(IUserPropertyData property);
}
