/*
 * Logs interstitial outcomes to analytics by overriding the decorator's handlers. Each override
 * calls its base handler before logging. Impressions become ad_impression records, while shows and
 * failures become ad_status records tagged _force_ads.
 */
using Vell.Analytics.Tracking.Trackers;
using static Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_STATUS;

namespace Vell.Ads.Adapters.Extensions.Tracking;

/// <summary>Reports interstitial shows, failures and impressions to analytics, after raising them outward.</summary>
public class TrackedInterstitial : InterstitialDecorator
{
    private readonly IAnalyticTracker tracker;

    public TrackedInterstitial(IAnalyticTracker tracker, IInterstitialAdapter adapter)
        : base(adapter) => this.tracker = tracker;

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        tracker.LogEvent(Feature_AD_IMPRESSION.From(impression));
    }

    protected override void ShowSucceededHandler(AdPlacement placement)
    {
        base.ShowSucceededHandler(placement);
        // Success here means the ad was shown; a successful load carries no placement and is not
        // logged.
        tracker.LogEvent(Succeeded(ActionName._force_ads, placement));
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        // The internet flag is fixed at _yes here, whereas LoadFailed derives it from the error
        // code.
        tracker.LogEvent(ShowFailed(ActionName._force_ads, error));
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        tracker.LogEvent(LoadFailed(ActionName._force_ads, error));
    }
}
