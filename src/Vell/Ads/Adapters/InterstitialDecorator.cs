namespace Vell.Ads.Adapters;

/// <summary>
/// Adds behaviour around an inner interstitial adapter. Each handler raises this decorator's event of the same name
/// first; a derived decorator calls the base handler, then does its own work, so listeners outside always hear first.
/// </summary>
public abstract class InterstitialDecorator : IInterstitialAdapter
{
    protected InterstitialDecorator(IInterstitialAdapter adapter)
    {
        Adapter = adapter;
        adapter.OnLoadFailed += LoadFailedHandler;
        adapter.OnShowFailed += ShowFailedHandler;
        adapter.OnShowSucceeded += ShowSucceededHandler;
        adapter.OnImpressionSuccess += ImpressionSuccessHandler;
        adapter.OnLoadSucceeded += LoadSucceededHandler;
        adapter.OnClosed += ClosedHandler;
    }

    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed;

    public event Action<AdPlacement>? OnShowSucceeded;

    public event Action? OnClosed;

    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>Asks the inner adapter.</summary>
    public virtual bool IsReady => Adapter.IsReady;

    /// <summary>The adapter this one wraps.</summary>
    protected IInterstitialAdapter Adapter { get; }

    /// <summary>Forwards inward.</summary>
    public virtual void Load() => Adapter.Load();

    /// <summary>Forwards inward.</summary>
    public virtual void Show(AdPlacement placement) => Adapter.Show(placement);

    protected virtual void ClosedHandler() => OnClosed?.Invoke();

    protected virtual void LoadSucceededHandler() => OnLoadSucceeded?.Invoke();

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);

    protected virtual void ShowSucceededHandler(AdPlacement placement) => OnShowSucceeded?.Invoke(placement);

    protected virtual void ShowFailedHandler(AdError error) => OnShowFailed?.Invoke(error);

    protected virtual void LoadFailedHandler(AdError error) => OnLoadFailed?.Invoke(error);
}
