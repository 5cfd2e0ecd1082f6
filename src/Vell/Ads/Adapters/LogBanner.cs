/*
 * Records banner activity through the supplied logger and leaves the banner work itself to the
 * base class. Load and Show log once the base call has returned, and the three handlers log once
 * the base handler has returned. An exception thrown by a base call therefore leaves no line here.
 */
using Vell.Diagnostics.Logging;

namespace Vell.Ads.Adapters;

/// <summary>Writes one line per banner call and outcome; calls are forwarded first, outcomes raised outward first.</summary>
public class LogBanner : BannerDecorator
{
    private readonly ILogger logger;

    public LogBanner(ILogger logger, IBannerAdapter adapter)
        : base(adapter) => this.logger = logger;

    /// <summary>
    /// An outcome raised while the base call is still running is logged before this method's own
    /// line.
    /// </summary>
    public override void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        base.Load(placement, size, position);
        logger.Info($"Load banner at {placement} {size} {position}");
    }

    public override void Show()
    {
        base.Show();
        logger.Info("Show banner");
    }

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        logger.Info("Generate impression successfully " + impression);
    }

    protected override void LoadSucceededHandler(AdPlacement placement)
    {
        base.LoadSucceededHandler(placement);
        logger.Info("Load banner successfully");
    }

    /// <summary>
    /// Failures go out at error level, the other banner lines at info level.
    /// </summary>
    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        logger.Error($"Load banner error {error.ErrorCode} {error.Message}");
    }
}
