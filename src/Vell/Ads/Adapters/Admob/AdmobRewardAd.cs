/*
 * Drives one network rewarded ad through load, show, reward and close, translating its events into
 * the adapter's. The constructor hooks the handlers once, so repeated loads and shows reuse them.
 * Show stores the reward data that the reward and failure handlers read later.
 */
using Vell.Ads.Network.Simulated;

namespace Vell.Ads.Adapters.Admob;

/// <summary>
/// A rewarded video over one reusable network rewarded-ad object. The reward reported is the <see cref="RewardData"/>
/// of the last show, not the network's own reward. It never reports a click or an impression.
/// </summary>
public sealed class AdmobRewardAd : IRewardVideoAdapter
{
    private readonly RewardedAd rewardedAd;
    private RewardData rewardData;

    public AdmobRewardAd(AdNetwork network, string adUnitId)
    {
        rewardedAd = network.CreateRewardedAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleAdOpening;
        rewardedAd.OnAdFailedToShow += HandleAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleAdClosed;
    }

    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed;

    public event Action? OnVideoOpened;

    public event Action? OnVideoClosed;

    public event Action? OnVideoClicked
    {
        // Subscriptions are discarded, so a listener added here is never called; the accessors
        // exist only because the interface demands the event.
        add { }
        remove { }
    }

    public event Action<RewardData>? OnRewarded;

    public event Action<ImpressionData>? OnImpressionSuccess
    {
        add { }
        remove { }
    }

    public bool IsReady => rewardedAd.IsLoaded;

    public void Load() => rewardedAd.LoadAd(new AdRequest());

    public void Show(RewardData rewardData)
    {
        // Stored before the network call, because a failure raised inside it would otherwise carry
        // the previous show's data.
        this.rewardData = rewardData;
        rewardedAd.Show();
    }

    private void HandleAdLoaded() => OnLoadSucceeded?.Invoke();

    /// <summary>
    /// A load has no placement of its own, so the error borrows the last show's: a reload failing
    /// after a show at "shop" is reported under "shop".
    /// </summary>
    private void HandleAdFailedToLoad(SdkError error) => OnLoadFailed?.Invoke(AdmobErrors.Convert(error, rewardData.AdPlacement));

    private void HandleAdOpening() => OnVideoOpened?.Invoke();

    private void HandleAdFailedToShow(SdkError error) => OnShowFailed?.Invoke(AdmobErrors.Convert(error, rewardData.AdPlacement));

    private void HandleUserEarnedReward(Reward reward) => OnRewarded?.Invoke(rewardData);

    private void HandleAdClosed() => OnVideoClosed?.Invoke();
}
