namespace Vell.Ads.Adapters;

/// <summary>Full-screen ads between levels. Events are raised on the main thread, in the order listeners were added.</summary>
public interface IInterstitialAdapter
{
    event Action OnLoadSucceeded;

    event Action<AdError> OnLoadFailed;

    event Action<AdError> OnShowFailed;

    event Action<AdPlacement> OnShowSucceeded;

    event Action OnClosed;

    event Action<ImpressionData> OnImpressionSuccess;

    /// <summary>An ad is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Requests an ad; the outcome comes as <see cref="OnLoadSucceeded"/> or <see cref="OnLoadFailed"/>.</summary>
    void Load();

    void Show(AdPlacement placement);
}
