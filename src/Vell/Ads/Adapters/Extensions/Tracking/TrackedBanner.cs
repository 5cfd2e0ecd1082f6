/*
 * Logs an analytics event for banner outcomes raised by the wrapped adapter. BannerDecorator hooks
 * its virtual handlers to that adapter, so inner events land in the overrides here, which call
 * base to raise the outward event and then log. Load and Show are inherited and pass straight
 * inward.
 */
using Vell.Analytics.Tracking.Trackers;
using static Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_STATUS;

namespace Vell.Ads.Adapters.Extensions.Tracking;

/// <summary>Reports banner loads, failed loads and impressions to analytics, after raising them outward.</summary>
public class TrackedBanner : BannerDecorator
{
    private readonly IAnalyticTracker tracker;

    public TrackedBanner(IAnalyticTracker tracker, IBannerAdapter adapter)
        : base(adapter) => this.tracker = tracker;

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        tracker.LogEvent(Feature_AD_IMPRESSION.From(impression));
    }

    protected override void LoadSucceededHandler(AdPlacement placement)
    {
        base.LoadSucceededHandler(placement);
        tracker.LogEvent(Succeeded(ActionName._banner, placement));
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        // Only a NoInternet error sets the internet flag to _no.
        tracker.LogEvent(LoadFailed(ActionName._banner, error));
    }
}
