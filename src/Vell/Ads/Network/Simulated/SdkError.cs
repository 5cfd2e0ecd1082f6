namespace Vell.Ads.Network.Simulated;

/// <summary>A failure as the network reports it.</summary>
/// <param name="Code">One of <see cref="SdkErrorCodes"/>.</param>
/// <param name="Domain">Which part of the network raised it.</param>
/// <param name="Message">What went wrong.</param>
/// <param name="Cause">The underlying failure's description; empty when there is none.</param>
public sealed record SdkError(int Code, string Domain, string Message, string Cause)
{
    public const string NetworkDomain = "vell.ads.simulated";
}
