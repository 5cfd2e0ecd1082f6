using Vell.Ads.Network.Simulated;

namespace Vell.Ads.Adapters.Admob;

/// <summary>An interstitial over one reusable network interstitial object. It never reports a failed show or an impression.</summary>
public sealed class AdmobInterstitial : IInterstitialAdapter
{
    private readonly InterstitialAd interstitialAd;
    private AdPlacement placement;

    public AdmobInterstitial(AdNetwork network, string adUnitId)
    {
        interstitialAd = network.CreateInterstitial(adUnitId);
        interstitialAd.OnAdLoaded += HandleAdLoaded;
        interstitialAd.OnAdFailedToLoad += HandleAdFailedToLoad;
        interstitialAd.OnAdOpening += HandleAdOpening;
        interstitialAd.OnAdClosed += HandleAdClosed;
    }

    public event Action? OnLoadSucceeded;

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdError>? OnShowFailed
    {
        add { }
        remove { }
    }

    public event Action<AdPlacement>? OnShowSucceeded;

    public event Action? OnClosed;

    public event Action<ImpressionData>? OnImpressionSuccess
    {
        add { }
        remove { }
    }

    public bool IsReady => interstitialAd.IsLoaded;

    public void Load() => interstitialAd.LoadAd(new AdRequest());

    public void Show(AdPlacement placement)
    {
        this.placement = placement;
        interstitialAd.Show();
    }

    private void HandleAdLoaded() => OnLoadSucceeded?.Invoke();

    /// <summary>Loads have no placement of their own; the error names the placement of the last show (empty before the first).</summary>
    private void HandleAdFailedToLoad(SdkError error) => OnLoadFailed?.Invoke(AdmobErrors.Convert(error, placement));

    private void HandleAdOpening() => OnShowSucceeded?.Invoke(placement);

    private void HandleAdClosed() => OnClosed?.Invoke();
}
