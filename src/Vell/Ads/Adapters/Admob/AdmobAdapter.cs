using Vell.Ads.Network.Simulated;

namespace Vell.Ads.Adapters.Admob;

/// <summary>
/// The game's ads over the ad network: starts the network and holds the three format chains once they are
/// installed. Until then each format is a null adapter that is never ready, so an early question gets an answer.
/// </summary>
public sealed class AdmobAdapter : IAdAdapter
{
    private readonly AdNetwork network;

    public AdmobAdapter(AdNetwork network) => this.network = network;

    public IBannerAdapter Banner { get; set; } = new NullBannerAdapter();

    public IInterstitialAdapter Interstitial { get; set; } = new NullInterstitialAdapter();

    public IRewardVideoAdapter RewardVideo { get; set; } = new NullRewardVideoAdapter();

    /// <summary>Starts the network; <paramref name="onComplete"/> gets true when it reports its start, whatever its status.</summary>
    public void Initialize(Action<bool> onComplete) => network.Initialize(_ => onComplete(true));

    public void SetBanner(IBannerAdapter banner) => Banner = banner;

    public void SetInterstitial(IInterstitialAdapter interstitial) => Interstitial = interstitial;

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => RewardVideo = rewardVideo;
}
