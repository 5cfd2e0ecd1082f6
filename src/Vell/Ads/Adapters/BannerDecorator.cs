namespace Vell.Ads.Adapters;

/// <summary>
/// Adds behaviour around an inner banner adapter. Each handler raises this decorator's event of the same name first;
/// a derived decorator calls the base handler, then does its own work, so listeners outside always hear first.
/// </summary>
public abstract class BannerDecorator : IBannerAdapter
{
    protected BannerDecorator(IBannerAdapter adapter)
    {
        Adapter = adapter;
        adapter.OnLoadFailed += LoadFailedHandler;
        adapter.OnLoadSucceeded += LoadSucceededHandler;
        adapter.OnImpressionSuccess += ImpressionSuccessHandler;
    }

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdPlacement>? OnLoadSucceeded;

    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>The adapter this one wraps.</summary>
    protected IBannerAdapter Adapter { get; }

    /// <summary>Forwards inward.</summary>
    public virtual void Load(AdPlacement placement, BannerSize size, BannerPosition position) => Adapter.Load(placement, size, position);

    /// <summary>Forwards inward.</summary>
    public virtual void Show() => Adapter.Show();

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);

    protected virtual void LoadSucceededHandler(AdPlacement placement) => OnLoadSucceeded?.Invoke(placement);

    protected virtual void LoadFailedHandler(AdError error) => OnLoadFailed?.Invoke(error);
}
