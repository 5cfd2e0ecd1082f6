namespace Vell.Ads.Network.Simulated;

/// <summary>A reusable rewarded ad: load, show once (the reward is earned when the video plays to its end), load again.</summary>
public sealed class RewardedAd : NetworkAd
{
    /// <summary>What one watched video grants, as the network reports it.</summary>
    public static readonly Reward DefaultReward = new("reward", 1d);

    internal RewardedAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action<SdkError>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    /// <summary>Shows the loaded ad; without one, or while another full-screen ad is open, the show fails.</summary>
    public void Show()
    {
        if (!IsLoaded || IsDestroyed)
        {
            OnAdFailedToShow?.Invoke(new SdkError(SdkErrorCodes.AdNotReady, SdkError.NetworkDomain, "The ad is not ready to be shown.", ""));
            return;
        }
        if (Network.Open(FullScreenAdKind.RewardedVideo, AdUnitId) is not { } ad)
        {
            OnAdFailedToShow?.Invoke(new SdkError(SdkErrorCodes.AdAlreadyShowing, SdkError.NetworkDomain, "Another ad is being shown.", ""));
            return;
        }
        IsLoaded = false;
        ad.RewardEarned += () => OnUserEarnedReward?.Invoke(DefaultReward);
        ad.Closed += () => OnAdClosed?.Invoke();
        OnAdOpening?.Invoke();
        Network.Present(ad);
    }
}
