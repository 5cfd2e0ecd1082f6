/*
 * Turns each load request into a fresh network banner and passes that banner's answers on as
 * adapter events. Load stores the placement, creates the view, hooks the handlers and only then
 * requests the ad. The load handlers read the stored placement when an answer arrives. Show acts
 * on the latest view and does nothing before the first load.
 */
using Vell.Ads.Network.Simulated;

namespace Vell.Ads.Adapters.Admob;

/// <summary>
/// A banner over the network. Every load replaces the network's banner object: the old one is unhooked and
/// destroyed first, so its late answers reach nobody.
/// </summary>
public sealed class AdmobBanner : IBannerAdapter
{
    private readonly AdNetwork network;
    private readonly string adUnitId;
    private BannerView? bannerView;
    private AdPlacement placement;

    public AdmobBanner(AdNetwork network, string adUnitId)
    {
        this.network = network;
        this.adUnitId = adUnitId;
    }

    public event Action<AdError>? OnLoadFailed;

    public event Action<AdPlacement>? OnLoadSucceeded;

    public event Action<ImpressionData>? OnImpressionSuccess;

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        if (bannerView != null)
        {
            bannerView.OnAdLoaded -= HandleAdLoaded;
            bannerView.OnAdFailedToLoad -= HandleAdFailedToLoad;
            bannerView.OnAdOpening -= HandleAdOpening;
            bannerView.Destroy();
        }
        this.placement = placement;
        bannerView = network.CreateBanner(adUnitId, SizeOf(size), position == BannerPosition.Top ? AdPosition.Top : AdPosition.Bottom);
        // Hooked before LoadAd, so an answer raised during that call is still heard.
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpening;
        bannerView.LoadAd(new AdRequest());
    }

    public void Show() => bannerView?.Show();

    /// <summary>
    /// Standard and any undefined value fall through to AdSize.Banner, while Large becomes
    /// IABBanner.
    /// </summary>
    private static AdSize SizeOf(BannerSize size) => size switch
    {
        BannerSize.Medium => AdSize.MediumRectangle,
        BannerSize.Large => AdSize.IABBanner,
        BannerSize.Smart => AdSize.SmartBanner,
        _ => AdSize.Banner,
    };

    private void HandleAdLoaded() => OnLoadSucceeded?.Invoke(placement);

    private void HandleAdFailedToLoad(SdkError error) => OnLoadFailed?.Invoke(AdmobErrors.Convert(error, placement));

    /// <summary>
    /// The opening event carries no data, so the impression is recorded with an empty network name
    /// and zero revenue in USD.
    /// </summary>
    private void HandleAdOpening() =>
        OnImpressionSuccess?.Invoke(new ImpressionData(AdPlatform.Admob, "", adUnitId, AdFormat.Banner, "USD", 0d));
}
