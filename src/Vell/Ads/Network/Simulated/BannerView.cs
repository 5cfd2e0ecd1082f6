namespace Vell.Ads.Network.Simulated;

/// <summary>A banner of one size on one screen edge. It is visible while it is loaded and shown, until it is destroyed.</summary>
public sealed class BannerView : NetworkAd
{
    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    /// <summary>The player opened the banner's ad.</summary>
    public event Action? OnAdOpening;

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Showing was asked for; the banner appears once it is loaded too.</summary>
    public bool IsShown { get; private set; }

    public bool IsVisible => IsShown && IsLoaded && !IsDestroyed;

    public void Show()
    {
        IsShown = true;
        UpdateSurface();
    }

    public void Hide()
    {
        IsShown = false;
        UpdateSurface();
    }

    /// <summary>The player taps the visible banner.</summary>
    public void Open()
    {
        if (IsVisible)
        {
            OnAdOpening?.Invoke();
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Network.Surface?.HideBanner(this);
    }

    private protected override void Loaded()
    {
        base.Loaded();
        UpdateSurface();
    }

    private void UpdateSurface()
    {
        if (IsVisible)
        {
            Network.Surface?.ShowBanner(this);
        }
        else
        {
            Network.Surface?.HideBanner(this);
        }
    }
}
