/*
 * Fills the interstitial adapter role with no effects, so code that needs an adapter can run
 * without null checks.
 */
namespace Vell.Ads.Adapters;

/// <summary>An interstitial that is never ready and raises nothing.</summary>
public sealed class NullInterstitialAdapter : IInterstitialAdapter
{
    public event Action? OnLoadSucceeded { add { } remove { } }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdError>? OnShowFailed { add { } remove { } }

    public event Action<AdPlacement>? OnShowSucceeded { add { } remove { } }

    public event Action? OnClosed { add { } remove { } }

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    /// <summary>
    /// Stays false even after Load, so a caller that waits for readiness before showing never
    /// shows.
    /// </summary>
    public bool IsReady => false;

    public void Load()
    {
    }

    /// <summary>
    /// Neither OnShowFailed nor OnClosed follows, so no flow may depend on them to continue.
    /// </summary>
    public void Show(AdPlacement placement)
    {
    }
}
