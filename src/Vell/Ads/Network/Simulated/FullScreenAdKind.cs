/*
 * Decides a full-screen ad's countdown length, closing rule and reward.
 */
namespace Vell.Ads.Network.Simulated;

public enum FullScreenAdKind
{
    Interstitial,
    RewardedVideo,
}
