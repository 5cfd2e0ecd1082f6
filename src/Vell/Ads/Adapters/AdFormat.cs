/*
 * Tags an impression with its ad kind, which analytics receives as the member's name.
 */
namespace Vell.Ads.Adapters;

public enum AdFormat
{
    Unidentified = -1,
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
}
