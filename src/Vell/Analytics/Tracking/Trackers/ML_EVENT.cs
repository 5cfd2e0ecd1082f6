namespace Vell.Analytics.Tracking.Trackers;

/// <summary>A machine-learning event, named by its type and sent without parameters.</summary>
public sealed record ML_EVENT(ML_EVENT_TYPE event_name) : IMachineLearningEventData;
