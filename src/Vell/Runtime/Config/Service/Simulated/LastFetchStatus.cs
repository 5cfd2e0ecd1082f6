namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>How the service's last fetch went.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    /// <summary>A fetch is still running.</summary>
    Pending = 2,
    NoFetchYet = 3,
}
