namespace Vell.Ads.Network.Simulated;

/// <summary>
/// Where the network's ads appear: the host program draws them, above everything else. Without a surface the ads
/// still run their course, unseen.
/// </summary>
public interface IAdSurface
{
    /// <summary>A full-screen ad has opened; it stays until <see cref="FullScreenAd.Close"/> and raises <see cref="FullScreenAd.Closed"/>.</summary>
    void Present(FullScreenAd ad);

    /// <summary>A loaded banner is to be visible.</summary>
    void ShowBanner(BannerView banner);

    /// <summary>A banner is hidden or destroyed.</summary>
    void HideBanner(BannerView banner);
}
