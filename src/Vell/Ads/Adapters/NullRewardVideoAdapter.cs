/*
 * Fills the rewarded-video adapter role with no effects, so code that needs an adapter can run
 * without null checks.
 */
namespace Vell.Ads.Adapters;

/// <summary>A rewarded video that is never ready and raises nothing.</summary>
public sealed class NullRewardVideoAdapter : IRewardVideoAdapter
{
    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action? OnVideoOpened { add { } remove { } }

    public event Action? OnVideoClosed { add { } remove { } }

    public event Action? OnVideoClicked { add { } remove { } }

    /// <summary>
    /// Discards its handlers, as the other events here do, so no reward is granted through this
    /// adapter.
    /// </summary>
    public event Action<RewardData>? OnRewarded { add { } remove { } }

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady => false;

    public void Load()
    {
    }

    /// <summary>
    /// Returns without opening, failing or closing anything; a caller that pauses until
    /// OnVideoClosed would stay paused.
    /// </summary>
    public void Show(RewardData rewardData)
    {
    }
}
