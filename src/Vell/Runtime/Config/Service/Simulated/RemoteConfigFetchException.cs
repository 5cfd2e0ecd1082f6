namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>The fault of a fetch that failed; <see cref="Reason"/> is also kept in the service's <see cref="ConfigInfo"/>.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(FetchFailureReason reason, string message)
        : base(message) => Reason = reason;

    public FetchFailureReason Reason { get; }
}
