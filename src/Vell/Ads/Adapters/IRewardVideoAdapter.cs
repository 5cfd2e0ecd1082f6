namespace Vell.Ads.Adapters;

/// <summary>
/// Rewarded videos: the player watches to earn something. Events are raised on the main thread, in the order listeners were added.
/// </summary>
public interface IRewardVideoAdapter
{
    event Action OnLoadSucceeded;

    event Action<AdError> OnLoadFailed;

    event Action<AdError> OnShowFailed;

    event Action OnVideoOpened;

    event Action OnVideoClosed;

    event Action OnVideoClicked;

    /// <summary>The player earned the reward; carries the <see cref="RewardData"/> given to <see cref="Show"/>.</summary>
    event Action<RewardData> OnRewarded;

    event Action<ImpressionData> OnImpressionSuccess;

    /// <summary>An ad is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Requests an ad; the outcome comes as <see cref="OnLoadSucceeded"/> or <see cref="OnLoadFailed"/>.</summary>
    void Load();

    /// <summary>Shows the loaded ad; <see cref="OnVideoClosed"/> follows when it is dismissed.</summary>
    void Show(RewardData rewardData);
}
