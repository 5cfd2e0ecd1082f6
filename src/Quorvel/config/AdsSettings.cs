using Vell.Ads.Network.Simulated;

namespace Quorvel.Config;

/// <summary>The "ads" section of the game's settings: one ad unit per format, and how the stand-in network behaves.</summary>
public sealed record AdsSettings
{
    public const string SectionName = "ads";

    public string BannerAdUnitId { get; init; } = "quorvel-banner-bottom";

    public string InterstitialAdUnitId { get; init; } = "quorvel-interstitial-level-end";

    public string RewardedAdUnitId { get; init; } = "quorvel-rewarded-hint-skip";

    public AdNetworkOptions Network { get; init; } = new();
}
