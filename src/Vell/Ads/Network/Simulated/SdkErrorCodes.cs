/*
 * Names the codes an SdkError carries, for failed requests and failed shows alike.
 */
namespace Vell.Ads.Network.Simulated;

/// <summary>The error codes the network reports.</summary>
public static class SdkErrorCodes
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    /// <summary>
    /// Configured as ErrorCode, it also selects RequestAd's "could not be reached" message.
    /// </summary>
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int AdNotReady = 4;
    public const int AdAlreadyShowing = 5;
    public const int MediationNoFill = 9;
}
