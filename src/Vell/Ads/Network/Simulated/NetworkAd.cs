namespace Vell.Ads.Network.Simulated;

/// <summary>What every ad object of the network has: its unit, a loaded state and the outcome of its requests.</summary>
public abstract class NetworkAd
{
    private protected NetworkAd(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;

    public event Action<SdkError>? OnAdFailedToLoad;

    public string AdUnitId { get; }

    /// <summary>An ad is loaded and not yet shown.</summary>
    public bool IsLoaded { get; private protected set; }

    /// <summary>A destroyed ad answers no more requests, not even those already on their way.</summary>
    public bool IsDestroyed { get; private set; }

    private protected AdNetwork Network { get; }

    /// <summary>Requests an ad; each request is answered once, on the main thread, after the network's latency.</summary>
    public void LoadAd(AdRequest request) => Network.OnLoop(Load);

    public virtual void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    private protected virtual void Loaded()
    {
        IsLoaded = true;
        OnAdLoaded?.Invoke();
    }

    private async Task Load()
    {
        SdkError? error = await Network.RequestAd();
        if (IsDestroyed)
        {
            return;
        }
        if (error == null)
        {
            Loaded();
        }
        else
        {
            OnAdFailedToLoad?.Invoke(error);
        }
    }
}
