using Vell.Ads.Adapters;

namespace Quorvel.Tests.Hud;

/// <summary>A rewarded video whose readiness a test sets; a show is recorded, and the reward comes when the test pays it.</summary>
internal sealed class ScriptedRewardVideo : IRewardVideoAdapter
{
    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action? OnVideoOpened { add { } remove { } }

    public event Action? OnVideoClosed { add { } remove { } }

    public event Action? OnVideoClicked { add { } remove { } }

    public event Action<RewardData>? OnRewarded;

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady { get; set; }

    public List<RewardData> Shown { get; } = new();

    public void Load()
    {
    }

    public void Show(RewardData rewardData) => Shown.Add(rewardData);

    /// <summary>The player watched to the end: the reward of <paramref name="reward"/> goes out.</summary>
    public void Pay(RewardData reward) => OnRewarded?.Invoke(reward);
}
