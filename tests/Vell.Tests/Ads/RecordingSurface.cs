using Vell.Ads.Network.Simulated;

namespace Vell.Tests.Ads;

/// <summary>A surface that keeps what it was asked to show.</summary>
internal sealed class RecordingSurface : IAdSurface
{
    public List<FullScreenAd> Presented { get; } = new();

    public HashSet<BannerView> Banners { get; } = new();

    public void Present(FullScreenAd ad) => Presented.Add(ad);

    public void ShowBanner(BannerView banner) => Banners.Add(banner);

    public void HideBanner(BannerView banner) => Banners.Remove(banner);
}
