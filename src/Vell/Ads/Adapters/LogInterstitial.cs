/*
 * Records an interstitial's calls and outcomes through the supplied logger, without changing
 * either. The base constructor subscribes the overridden handlers to the inner adapter, so each
 * outcome arrives here, goes out to listeners and is then logged. IsReady is not overridden, so
 * readiness checks leave no line.
 */
using Vell.Diagnostics.Logging;

namespace Vell.Ads.Adapters;

/// <summary>Writes one line per interstitial call and outcome; calls are forwarded first, outcomes raised outward first.</summary>
public class LogInterstitial : InterstitialDecorator
{
    private readonly ILogger logger;

    /// <summary>
    /// The base constructor subscribes the handlers before logger is assigned, so the inner adapter
    /// must not raise an event during subscription.
    /// </summary>
    public LogInterstitial(ILogger logger, IInterstitialAdapter adapter)
        : base(adapter) => this.logger = logger;

    public override void Load()
    {
        base.Load();
        logger.Info("Load interstitial");
    }

    /// <summary>
    /// If the inner adapter raises OnShowFailed during this call, the failure line precedes the
    /// "Show interstitial at" line.
    /// </summary>
    public override void Show(AdPlacement placement)
    {
        base.Show(placement);
        logger.Info($"Show interstitial at {placement}");
    }

    /// <summary>
    /// A listener that calls Load from OnClosed gets "Load interstitial" logged before "Close
    /// interstitial ads".
    /// </summary>
    protected override void ClosedHandler()
    {
        base.ClosedHandler();
        logger.Info("Close interstitial ads");
    }

    protected override void LoadSucceededHandler()
    {
        base.LoadSucceededHandler();
        logger.Info("Load interstitial ads successfully");
    }

    protected override void ImpressionSuccessHandler(ImpressionData impression)
    {
        base.ImpressionSuccessHandler(impression);
        logger.Info("Generate impression successfully " + impression);
    }

    protected override void ShowSucceededHandler(AdPlacement placement)
    {
        base.ShowSucceededHandler(placement);
        logger.Info($"Show interstitial succeeded at {placement}");
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        logger.Error($"Show interstitial failed {error.ErrorCode} {error.Message}");
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        logger.Error($"Load interstitial failed {error.ErrorCode} {error.Message}");
    }
}
