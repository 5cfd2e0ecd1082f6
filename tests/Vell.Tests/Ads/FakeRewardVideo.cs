/*
 * Plays the rewarded video network for the tests: the chain's calls are noted in the trace, and
 * opening, clicking, rewarding and closing happen only when the test raises them, in whatever
 * order it chooses.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

/// <summary>A network adapter driven by the test: it records calls into the trace and raises what the test asks for.</summary>
internal sealed class FakeRewardVideo(Trace trace) : IRewardVideoAdapter
{
    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed;

    public event Action? OnVideoOpened;

    public event Action? OnVideoClosed;

    public event Action? OnVideoClicked;

    public event Action<RewardData>? OnRewarded;

    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>
    /// Independent of Load and LoadSucceeded, so a test sets readiness directly.
    /// </summary>
    public bool IsReady { get; set; }

    /// <summary>
    /// Counts loads from the game and from automatic requests alike, since both arrive through
    /// Load.
    /// </summary>
    public int Loads { get; private set; }

    public void Load()
    {
        Loads++;
        trace.Add("network load reward");
    }

    public void Show(RewardData rewardData) => trace.Add($"network show reward {rewardData.RewardId} {rewardData.AdPlacement}");

    public void LoadSucceeded() => OnLoadSucceeded?.Invoke();

    public void LoadFailed(AdError error) => OnLoadFailed?.Invoke(error);

    public void ShowFailed(AdError error) => OnShowFailed?.Invoke(error);

    public void Opened() => OnVideoOpened?.Invoke();

    public void Closed() => OnVideoClosed?.Invoke();

    public void Clicked() => OnVideoClicked?.Invoke();

    /// <summary>
    /// Passes on the reward it is given, without checking that a video was shown or opened first.
    /// </summary>
    public void Rewarded(RewardData reward) => OnRewarded?.Invoke(reward);

    public void Impression(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);
}
