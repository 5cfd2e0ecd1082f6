namespace Vell.Analytics.Tracking.Trackers;

/// <summary>A user property: which one, and its value as text.</summary>
public sealed record USER_PROPERTIES(USER_PROPERTIES_TYPE user_properties, string value) : IUserPropertyData;
