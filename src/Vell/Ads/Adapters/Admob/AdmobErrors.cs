using Vell.Ads.Network.Simulated;

namespace Vell.Ads.Adapters.Admob;

/// <summary>Turns the network's errors (of loads and shows alike) into the library's <see cref="AdError"/>.</summary>
public static class AdmobErrors
{
    public static AdError Convert(SdkError error, AdPlacement placement) =>
        new(placement, Classify(error.Code), $"Domain: {error.Domain}\nMessage: {error.Message}\nCaused by {error.Cause}");

    public static AdErrorCode Classify(int code) => code switch
    {
        SdkErrorCodes.NetworkError => AdErrorCode.NoInternet,
        SdkErrorCodes.NoFill or SdkErrorCodes.MediationNoFill => AdErrorCode.NoAdToShow,
        _ => AdErrorCode.Unexpected,
    };
}
