namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>No fetch has failed yet.</summary>
    Invalid = 0,
    /// <summary>Too many fetches: the service refuses them until <see cref="ConfigInfo.ThrottledEndTime"/>.</summary>
    Throttled = 1,
    /// <summary>The server could not be reached or its answer could not be read.</summary>
    Error = 2,
}
