using QV.SaveLoad;
using Vell.Ads.Adapters;
using Vell.Analytics.Tracking.Trackers;

namespace Quorvel.Tests.Session;

/// <summary>An interstitial whose readiness the test sets; it records what was shown and closes when told.</summary>
internal sealed class FakeInterstitial : IInterstitialAdapter
{
    /// <summary>
    /// The empty accessors discard subscribers, so this event cannot be raised; OnClosed is the one
    /// event here that keeps its handlers.
    /// </summary>
    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action<AdPlacement>? OnShowSucceeded { add { } remove { } }

    public event Action? OnClosed;

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady { get; set; }

    public List<string> Shown { get; } = new();

    public void Load()
    {
    }

    /// <summary>
    /// Showing leaves IsReady as it was and raises nothing; the ad counts as open until the test
    /// calls Close.
    /// </summary>
    public void Show(AdPlacement placement) => Shown.Add(placement.location);

    public void Close() => OnClosed?.Invoke();
}

internal sealed class FakeAds : IAdAdapter
{
    public FakeInterstitial FakeInterstitial { get; } = new();

    public IInterstitialAdapter Interstitial => FakeInterstitial;

    public IRewardVideoAdapter RewardVideo { get; } = new NullRewardVideoAdapter();
}

internal sealed class RecordingTracker : IAnalyticTracker
{
    public List<Feature_LEVEL_STATUS> Levels { get; } = new();

    public List<USER_PROPERTIES> Properties { get; } = new();

    /// <summary>
    /// Filtered afresh on each enumeration, so it includes finishes logged after the property was
    /// read.
    /// </summary>
    public IEnumerable<Feature_LEVEL_STATUS> Finishes => Levels.Where(e => e.action_name == Feature_LEVEL_STATUS.ActionName._finish);

    public void LogEvent(IEventData e)
    {
        if (e is Feature_LEVEL_STATUS level)
        {
            Levels.Add(level);
        }
    }

    public void LogMachineLearningEvent(IMachineLearningEventData e)
    {
    }

    public void SetUserProperties(IUserPropertyData property)
    {
        if (property is USER_PROPERTIES user)
        {
            Properties.Add(user);
        }
    }
}
