/*
 * Logs rewarded-video outcomes to analytics by overriding the decorator's handlers, each calling
 * its base handler before logging. Impressions become ad_impression records; rewards and failures
 * become ad_status records tagged _ads_reward.
 */
using Vell.Analytics.Tracking.Trackers;
using static Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_STATUS;

namespace Vell.Ads.Adapters.Extensions.Tracking;

/// <summary>Reports earned rewards, rewarded-video failures and impressions to analytics, after raising them outward.</summary>
public class TrackedRewardVideo : RewardVideoDecorator
{
    private readonly IAnalyticTracker tracker;

    public TrackedRewardVideo(IAnalyticTracker tracker, IRewardVideoAdapter adapter)
        : base(adapter) => this.tracker = tracker;

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        tracker.LogEvent(Feature_AD_IMPRESSION.From(impression));
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        // Over AdmobRewardAd, the placement logged for a failed load is that of the last show.
        tracker.LogEvent(LoadFailed(ActionName._ads_reward, error));
    }

    protected override void RewardHandler(RewardData reward)
    {
        base.RewardHandler(reward);
        // Success is tied to the earned reward, so a video that opens and closes without one logs
        // no success.
        tracker.LogEvent(Succeeded(ActionName._ads_reward, reward.AdPlacement));
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        tracker.LogEvent(ShowFailed(ActionName._ads_reward, error));
    }
}
