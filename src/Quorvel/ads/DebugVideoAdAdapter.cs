using Vell.Ads.Adapters;

namespace Quorvel.Ads;

/// <summary>
/// A rewarded video for trying the game without a network: it is never ready, loads nothing, and grants the reward
/// the moment it is shown. No other event is ever raised. Nothing in the shipped start-up installs it.
/// </summary>
public sealed class DebugVideoAdAdapter : IRewardVideoAdapter
{
    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action? OnVideoOpened { add { } remove { } }

    public event Action? OnVideoClosed { add { } remove { } }

    public event Action? OnVideoClicked { add { } remove { } }

    public event Action<RewardData>? OnRewarded;

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady => false;

    public void Load()
    {
    }

    public void Show(RewardData rewardData) => OnRewarded?.Invoke(rewardData);
}
