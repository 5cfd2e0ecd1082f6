using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Adapters.Extensions.Requests;
using Vell.Ads.Adapters.Extensions.Tracking;
using Vell.Analytics.Tracking.Trackers;
using Vell.Diagnostics.Logging;

namespace Quorvel.App;

/// <summary>
/// Builds each ad format as a chain of decorators once the ad network has started: the network's adapter innermost,
/// then impression tracking, then automatic re-requests, then logging outermost; installs the chains and starts loading.
/// </summary>
internal sealed class AdWiring
{
    /// <summary>The placement the banner is loaded for.</summary>
    public const string BannerPlacement = "Banner";

    private readonly GameServices services;
    private readonly IAnalyticTracker tracker;
    private readonly ILogger logger;
    private readonly IRequestStrategy fullScreenStrategy;
    private readonly IRequestStrategy bannerStrategy;

    /// <param name="services">Makes the network's adapters.</param>
    /// <param name="tracker">Receives the impressions and ad statuses.</param>
    /// <param name="logger">Where the outermost decorators log.</param>
    /// <param name="fullScreenStrategy">Shared by the interstitial and the rewarded video.</param>
    /// <param name="bannerStrategy">The banner's own.</param>
    public AdWiring(GameServices services, IAnalyticTracker tracker, ILogger logger, IRequestStrategy fullScreenStrategy, IRequestStrategy bannerStrategy)
    {
        this.services = services;
        this.tracker = tracker;
        this.logger = logger;
        this.fullScreenStrategy = fullScreenStrategy;
        this.bannerStrategy = bannerStrategy;
    }

    /// <summary>Installs the three chains on <paramref name="adapter"/> and loads them; <paramref name="interstitialClosed"/> runs before the interstitial reloads.</summary>
    public void Install(AdmobAdapter adapter, Action interstitialClosed)
    {
        var banner = new LogBanner(logger, new AutoRequestBanner(bannerStrategy, new TrackedBanner(tracker, services.CreateNetworkBanner())));
        var interstitial = new LogInterstitial(logger, new AutoRequestInterstitial(fullScreenStrategy, new TrackedInterstitial(tracker, services.CreateNetworkInterstitial())));
        var rewardVideo = new LogRewardAd(logger, new AutoRequestRewardVideo(fullScreenStrategy, new TrackedRewardVideo(tracker, services.CreateNetworkRewardVideo())));
        adapter.SetBanner(banner);
        adapter.SetInterstitial(interstitial);
        adapter.SetRewardVideo(rewardVideo);

        banner.OnLoadSucceeded += _ => banner.Show();
        banner.Load(new AdPlacement(BannerPlacement), BannerSize.Standard, BannerPosition.Bottom);
        interstitial.Load();
        rewardVideo.Load();
        interstitial.OnClosed += () =>
        {
            interstitialClosed();
            interstitial.Load();
        };
        rewardVideo.OnVideoClosed += rewardVideo.Load;
    }
}
