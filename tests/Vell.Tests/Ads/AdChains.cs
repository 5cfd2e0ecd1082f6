/*
 * Wires each fake network adapter into a full decorator chain and exposes both ends. A test calls
 * the game side through Reward, Interstitial or Banner, or raises outcomes on the matching network
 * fake, and then reads the shared trace to see who acted and in what order.
 */
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Extensions.Requests;
using Vell.Ads.Adapters.Extensions.Tracking;
using Vell.Analytics.Tracking.Trackers;
using Vell.Tests.Analytics;

namespace Vell.Tests.Ads;

/// <summary>
/// The three chains as the game builds them (network, tracking, automatic requests, logging outermost) over fake
/// network adapters, all writing into one trace.
/// </summary>
internal sealed class AdChains
{
    /// <summary>
    /// A strategy passed in replaces the recording one for its chains only. With no arguments the
    /// three chains hang on the same Strategy, so firing it once reaches them all.
    /// </summary>
    public AdChains(IRequestStrategy? sharedStrategy = null, IRequestStrategy? bannerStrategy = null)
    {
        Logger = new TraceLogger(Trace);
        Provider = new TraceProvider(Trace);
        var tracker = new ReflectionTracker(Provider);
        Strategy = new TraceStrategy(Trace);
        RewardNetwork = new FakeRewardVideo(Trace);
        InterstitialNetwork = new FakeInterstitial(Trace);
        BannerNetwork = new FakeBanner(Trace);
        Reward = new LogRewardAd(Logger, new AutoRequestRewardVideo(sharedStrategy ?? Strategy, new TrackedRewardVideo(tracker, RewardNetwork)));
        Interstitial = new LogInterstitial(Logger, new AutoRequestInterstitial(sharedStrategy ?? Strategy, new TrackedInterstitial(tracker, InterstitialNetwork)));
        Banner = new LogBanner(Logger, new AutoRequestBanner(bannerStrategy ?? Strategy, new TrackedBanner(tracker, BannerNetwork)));
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already hands this trace to the
    /// loggers and fakes.
    /// </summary>
    public Trace Trace { get; } = new();

    public TraceLogger Logger { get; }

    public TraceProvider Provider { get; }

    public TraceStrategy Strategy { get; }

    public FakeRewardVideo RewardNetwork { get; }

    public FakeInterstitial InterstitialNetwork { get; }

    public FakeBanner BannerNetwork { get; }

    public IRewardVideoAdapter Reward { get; }

    public IInterstitialAdapter Interstitial { get; }

    public IBannerAdapter Banner { get; }
}
