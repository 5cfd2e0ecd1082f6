namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>The service's record of its fetches.</summary>
/// <param name="LastFetchStatus">How the last fetch went.</param>
/// <param name="LastFetchFailureReason">Why the last failed fetch failed.</param>
/// <param name="FetchTime">When values were last fetched successfully; <see cref="DateTime.MinValue"/> before that.</param>
/// <param name="ThrottledEndTime">Until when fetches are refused; in the past when they are not.</param>
public readonly record struct ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime);
