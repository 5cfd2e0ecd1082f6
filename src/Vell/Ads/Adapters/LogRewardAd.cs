/*
 * Records a rewarded video's calls and outcomes through the supplied logger, without changing
 * either. The base constructor subscribes the overridden handlers to the inner adapter; each one
 * passes its event to outside listeners, then logs. A listener that throws stops the handler
 * before its line is written.
 */
using Vell.Diagnostics.Logging;

namespace Vell.Ads.Adapters;

/// <summary>Writes one line per rewarded-video call and outcome; calls are forwarded first, outcomes raised outward first.</summary>
public class LogRewardAd : RewardVideoDecorator
{
    private readonly ILogger logger;

    /// <summary>
    /// Subscription happens in the base constructor, before logger is set, so the inner adapter
    /// must not raise events while it is being subscribed to.
    /// </summary>
    public LogRewardAd(ILogger logger, IRewardVideoAdapter adapter)
        : base(adapter) => this.logger = logger;

    public override void Load()
    {
        base.Load();
        logger.Info("Request reward video ad");
    }

    public override void Show(RewardData rewardData)
    {
        base.Show(rewardData);
        logger.Info($"Show reward ad at {rewardData.AdPlacement}");
    }

    protected override void LoadSucceededHandler()
    {
        base.LoadSucceededHandler();
        logger.Info("Load reward successfully");
    }

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        logger.Info("Generate impression successfully " + impression);
    }

    protected override void VideoClickHandler()
    {
        base.VideoClickHandler();
        logger.Info("Click reward video");
    }

    /// <summary>
    /// Writes the code and message alone: code 3 with "No ad to show." becomes "3 No ad to show."
    /// </summary>
    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        logger.Error($"{error.ErrorCode} {error.Message}");
    }

    /// <summary>
    /// Leaves out the reward's id and placement; the placement is written only by Show.
    /// </summary>
    protected override void RewardHandler(RewardData reward)
    {
        base.RewardHandler(reward);
        logger.Info("Reward ad successfully");
    }

    /// <summary>
    /// A listener that loads the next video from OnVideoClosed has its request logged before this
    /// line.
    /// </summary>
    protected override void VideoClosedHandler()
    {
        base.VideoClosedHandler();
        logger.Info("Close reward video");
    }

    protected override void VideoOpenedHandler()
    {
        base.VideoOpenedHandler();
        logger.Info("Open reward video");
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        logger.Error($"Show reward ad failed {error.ErrorCode} {error.Message}");
    }
}
