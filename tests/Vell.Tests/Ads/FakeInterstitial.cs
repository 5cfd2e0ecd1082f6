/*
 * Stands in for an interstitial network in which nothing happens by itself. Calls from the chain
 * are only recorded, and the test raises each outcome through the method of matching name.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

/// <summary>A network adapter driven by the test: it records calls into the trace and raises what the test asks for.</summary>
internal sealed class FakeInterstitial(Trace trace) : IInterstitialAdapter
{
    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed;

    public event Action<AdPlacement>? OnShowSucceeded;

    public event Action? OnClosed;

    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>
    /// Set by the test alone; neither Load nor an outcome changes it.
    /// </summary>
    public bool IsReady { get; set; }

    public int Loads { get; private set; }

    public void Load()
    {
        Loads++;
        trace.Add("network load interstitial");
    }

    /// <summary>
    /// Showing raises no event, so a test that needs the success must call ShowSucceeded as well.
    /// </summary>
    public void Show(AdPlacement placement) => trace.Add($"network show interstitial {placement}");

    /// <summary>
    /// Without a subscriber the null-conditional call does nothing, and the same holds for the
    /// other outcomes.
    /// </summary>
    public void LoadSucceeded() => OnLoadSucceeded?.Invoke();

    public void LoadFailed(AdError error) => OnLoadFailed?.Invoke(error);

    public void ShowFailed(AdError error) => OnShowFailed?.Invoke(error);

    public void ShowSucceeded(AdPlacement placement) => OnShowSucceeded?.Invoke(placement);

    public void Closed() => OnClosed?.Invoke();

    public void Impression(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);
}
