/*
 * Fills the banner adapter role with no effects: calls return at once and no outcome follows, so
 * callers must not wait for one.
 */
namespace Vell.Ads.Adapters;

/// <summary>A banner that is never loaded and raises nothing.</summary>
public sealed class NullBannerAdapter : IBannerAdapter
{
    /// <summary>
    /// The empty accessors discard the handler, so subscribing keeps no reference to the listener.
    /// </summary>
    public event Action<AdError>? OnLoadFailed { add { } remove { } }

    public event Action<AdPlacement>? OnLoadSucceeded { add { } remove { } }

    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
    }

    public void Show()
    {
    }
}
