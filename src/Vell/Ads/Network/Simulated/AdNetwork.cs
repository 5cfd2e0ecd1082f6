using Engine.Diagnostics;
using Engine.Tasks;

namespace Vell.Ads.Network.Simulated;

/// <summary>
/// A local stand-in for an ad network's SDK: it starts after a latency, answers ad requests after a latency with the
/// configured fill rate and error code, and shows full-screen ads and banners on an <see cref="IAdSurface"/>.
/// Every callback is raised on the main thread, at the frame's update step; the network is never reached.
/// </summary>
public sealed class AdNetwork
{
    private readonly FrameScheduler scheduler;
    private readonly ILog log;
    private readonly Random fill;

    public AdNetwork(FrameScheduler scheduler, AdNetworkOptions options, ILog log, IAdSurface? surface = null)
    {
        this.scheduler = scheduler;
        this.log = log;
        Options = options;
        Surface = surface;
        fill = new Random(options.Seed);
    }

    public AdNetworkOptions Options { get; }

    /// <summary>Where ads appear; null runs them unseen.</summary>
    public IAdSurface? Surface { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad that is open, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>Ad requests received so far, of every format.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the main thread when it has started.</summary>
    public void Initialize(Action<InitializationStatus> onComplete) => OnLoop(() => Start(onComplete));

    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    public RewardedAd CreateRewardedAd(string adUnitId) => new(this, adUnitId);

    /// <summary>Answers one request after the latency: null when an ad was filled, else the configured error.</summary>
    internal async Task<SdkError?> RequestAd()
    {
        RequestCount++;
        await scheduler.SecondsUnscaled(Options.LoadLatencySeconds);
        if (fill.NextDouble() < Options.FillRate)
        {
            return null;
        }
        int code = Options.ErrorCode;
        string message = code == SdkErrorCodes.NetworkError ? "The network could not be reached." : "No ad to show.";
        return new SdkError(code, SdkError.NetworkDomain, message, "");
    }

    /// <summary>A new full-screen ad, or null while another one is open.</summary>
    internal FullScreenAd? Open(FullScreenAdKind kind, string adUnitId)
    {
        if (Showing != null)
        {
            return null;
        }
        float seconds = kind == FullScreenAdKind.RewardedVideo ? Options.VideoSeconds : Options.InterstitialSeconds;
        var ad = new FullScreenAd(scheduler, kind, adUnitId, seconds, Options.AutoClose);
        ad.Closed += () => Showing = null;
        Showing = ad;
        return ad;
    }

    internal void Present(FullScreenAd ad)
    {
        Surface?.Present(ad);
        OnLoop(ad.CountDown);
    }

    internal void Warn(string message) => log.Warning(message);

    /// <summary>Starts work whose awaits resume on the main thread, whoever called.</summary>
    internal void OnLoop(Func<Task> work) => _ = scheduler.Run(work);

    private async Task Start(Action<InitializationStatus> onComplete)
    {
        await scheduler.SecondsUnscaled(Options.StartLatencySeconds);
        IsInitialized = true;
        onComplete(new InitializationStatus(true, "Simulated ad network started."));
    }
}
