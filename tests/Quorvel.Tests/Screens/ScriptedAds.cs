using Vell.Ads.Adapters;

namespace Quorvel.Tests.Screens;

/// <summary>Ads driven by the test: whether a video is ready, what was shown, and the reward when the test grants it.</summary>
internal sealed class ScriptedAds : IAdAdapter, IRewardVideoAdapter, IInterstitialAdapter
{
    public IInterstitialAdapter Interstitial => this;

    public IRewardVideoAdapter RewardVideo => this;

    public bool VideoReady { get; set; }

    public bool InterstitialReady { get; set; }

    public List<RewardData> Videos { get; } = new();

    public List<string> Interstitials { get; } = new();

    bool IRewardVideoAdapter.IsReady => VideoReady;

    bool IInterstitialAdapter.IsReady => InterstitialReady;

    public event Action<RewardData>? OnRewarded;

    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action? OnVideoOpened { add { } remove { } }

    public event Action? OnVideoClosed;

    public event Action? OnVideoClicked { add { } remove { } }

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public event Action<AdPlacement>? OnShowSucceeded { add { } remove { } }

    public event Action? OnClosed { add { } remove { } }

    public void Load()
    {
    }

    public void Show(RewardData rewardData) => Videos.Add(rewardData);

    public void Show(AdPlacement placement) => Interstitials.Add(placement.location);

    /// <summary>The player watched the last video to the end.</summary>
    public void Reward() => OnRewarded?.Invoke(Videos[^1]);

    /// <summary>The player closed the last video, after its reward or before it.</summary>
    public void CloseVideo() => OnVideoClosed?.Invoke();

    /// <summary>A video that another part of the game asked for has paid out.</summary>
    public void RewardFor(string rewardId, string placement) => OnRewarded?.Invoke(new RewardData(rewardId, new AdPlacement(placement)));
}
