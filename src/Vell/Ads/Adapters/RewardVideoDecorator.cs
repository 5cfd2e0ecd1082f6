namespace Vell.Ads.Adapters;

/// <summary>
/// Adds behaviour around an inner rewarded-video adapter. Each handler raises this decorator's event of the same name
/// first; a derived decorator calls the base handler, then does its own work, so listeners outside always hear first.
/// </summary>
public abstract class RewardVideoDecorator : IRewardVideoAdapter
{
    protected RewardVideoDecorator(IRewardVideoAdapter adapter)
    {
        Adapter = adapter;
        adapter.OnShowFailed += ShowFailedHandler;
        adapter.OnVideoOpened += VideoOpenedHandler;
        adapter.OnVideoClosed += VideoClosedHandler;
        adapter.OnRewarded += RewardHandler;
        adapter.OnLoadFailed += LoadFailedHandler;
        adapter.OnLoadSucceeded += LoadSucceededHandler;
        adapter.OnVideoClicked += VideoClickHandler;
        adapter.OnImpressionSuccess += ImpressionSuccessHandler;
    }

    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed;

    public event Action? OnVideoOpened;

    public event Action? OnVideoClosed;

    public event Action? OnVideoClicked;

    public event Action<RewardData>? OnRewarded;

    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>Asks the inner adapter.</summary>
    public virtual bool IsReady => Adapter.IsReady;

    /// <summary>The adapter this one wraps.</summary>
    protected IRewardVideoAdapter Adapter { get; }

    /// <summary>Forwards inward.</summary>
    public virtual void Load() => Adapter.Load();

    /// <summary>Forwards inward.</summary>
    public virtual void Show(RewardData rewardData) => Adapter.Show(rewardData);

    protected virtual void LoadSucceededHandler() => OnLoadSucceeded?.Invoke();

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);

    protected virtual void VideoClickHandler() => OnVideoClicked?.Invoke();

    protected virtual void LoadFailedHandler(AdError error) => OnLoadFailed?.Invoke(error);

    protected virtual void RewardHandler(RewardData reward) => OnRewarded?.Invoke(reward);

    protected virtual void VideoClosedHandler() => OnVideoClosed?.Invoke();

    protected virtual void VideoOpenedHandler() => OnVideoOpened?.Invoke();

    protected virtual void ShowFailedHandler(AdError error) => OnShowFailed?.Invoke(error);
}
