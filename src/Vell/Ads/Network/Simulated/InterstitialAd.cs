namespace Vell.Ads.Network.Simulated;

/// <summary>A reusable interstitial: load, show once, load again.</summary>
public sealed class InterstitialAd : NetworkAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    /// <summary>Shows the loaded ad. Without a loaded ad, or while another full-screen ad is open, nothing is shown (and a warning is logged).</summary>
    public void Show()
    {
        if (!IsLoaded || IsDestroyed)
        {
            Network.Warn($"Interstitial {AdUnitId} was shown before an ad was loaded.");
            return;
        }
        if (Network.Open(FullScreenAdKind.Interstitial, AdUnitId) is not { } ad)
        {
            Network.Warn($"Interstitial {AdUnitId} was shown while another ad was open.");
            return;
        }
        IsLoaded = false;
        ad.Closed += () => OnAdClosed?.Invoke();
        OnAdOpening?.Invoke();
        Network.Present(ad);
    }
}
