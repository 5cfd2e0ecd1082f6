/*
 * Runs the ad adapters against the simulated network on a headless host, where time moves only
 * when a test steps it. Network builds the simulation with short, known delays; a test then loads
 * an ad, steps past the load delay, shows it and steps through its playing time. Presented ads and
 * banners land on the recording surface, from which the test closes or opens them as a player
 * would. Expected results are the adapter's events, in order, together with the errors and
 * impressions they carry.
 */
using Engine.Hosting;
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Network.Simulated;

namespace Vell.Tests.Ads;

public class AdmobAdapterTests
{
    /// <summary>
    /// The host, surface and event list are instance fields, and xUnit creates an instance per
    /// test, so no time or events carry over between tests.
    /// </summary>
    private readonly HeadlessHost host = TestHost.Create();
    private readonly RecordingSurface surface = new();
    private readonly List<string> events = new();

    private AdNetwork Network(AdNetworkOptions? options = null)
    {
        // Frames of 0.1 seconds divide the delays used here evenly: the default load delay of 0.5
        // seconds takes five frames. The frame length is set here, so a test has to call this
        // before it steps the host.
        host.FrameDelta = 0.1f;
        return new AdNetwork(host.Scheduler, options ?? new AdNetworkOptions { LoadLatencySeconds = 0.5f, VideoSeconds = 1f, InterstitialSeconds = 1f }, host.Log, surface);
    }

    /// <summary>
    /// A network error and the two no-fill codes get a class of their own; the remaining cases,
    /// including the bare number 17, end as Unexpected.
    /// </summary>
    [Theory]
    [InlineData(SdkErrorCodes.NetworkError, AdErrorCode.NoInternet)]
    [InlineData(SdkErrorCodes.NoFill, AdErrorCode.NoAdToShow)]
    [InlineData(SdkErrorCodes.MediationNoFill, AdErrorCode.NoAdToShow)]
    [InlineData(SdkErrorCodes.InternalError, AdErrorCode.Unexpected)]
    [InlineData(SdkErrorCodes.InvalidRequest, AdErrorCode.Unexpected)]
    [InlineData(SdkErrorCodes.AdNotReady, AdErrorCode.Unexpected)]
    [InlineData(17, AdErrorCode.Unexpected)]
    public void Network_errors_are_classified_and_described(int code, AdErrorCode expected)
    {
        AdError error = AdmobErrors.Convert(new SdkError(code, "D", "M", "C"), new AdPlacement("P"));

        // The domain, message and cause are joined into one text with a line break between them,
        // and the placement is passed through unchanged.
        Assert.Equal(new AdError(new AdPlacement("P"), expected, "Domain: D\nMessage: M\nCaused by C"), error);
    }

    [Fact]
    public void Starting_reports_true_once_the_network_has_started()
    {
        AdNetwork network = Network(new AdNetworkOptions { StartLatencySeconds = 0.5f });
        var adapter = new AdmobAdapter(network);
        var results = new List<bool>();

        adapter.Initialize(results.Add);
        // Four frames stay just short of the 0.5 second start delay, and the fifth one reaches it.
        host.StepSeconds(0.4f);
        Assert.Empty(results);
        host.StepSeconds(0.1f);

        Assert.Equal([true], results);
        Assert.True(network.IsInitialized);
    }

    [Fact]
    public void Before_the_chains_are_installed_the_formats_are_never_ready()
    {
        // Initialize is deliberately not called. Load and Show must then return without throwing,
        // and neither format may claim to be ready.
        var adapter = new AdmobAdapter(Network());

        adapter.Interstitial.Load();
        adapter.RewardVideo.Show(new RewardData("hint", new AdPlacement("Hint")));

        Assert.False(adapter.Interstitial.IsReady);
        Assert.False(adapter.RewardVideo.IsReady);
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_before_it_was_ever_shown_names_an_empty_placement()
    {
        // A fill rate of 0 makes the request fail with the configured code. Nothing has been shown
        // yet, so there is no placement for the error to name.
        var interstitial = new AdmobInterstitial(Network(new AdNetworkOptions { FillRate = 0, ErrorCode = SdkErrorCodes.NetworkError }), "unit");
        var errors = new List<AdError>();
        interstitial.OnLoadFailed += errors.Add;

        interstitial.Load();
        host.StepSeconds(1);

        AdError error = Assert.Single(errors);
        Assert.Equal(("", AdErrorCode.NoInternet), (error.Placement.location, error.ErrorCode));
        Assert.False(interstitial.IsReady);
    }

    [Fact]
    public void An_interstitial_opens_counts_down_and_closes_only_when_its_countdown_is_over()
    {
        AdNetwork network = Network();
        var interstitial = new AdmobInterstitial(network, "unit");
        interstitial.OnLoadSucceeded += () => events.Add("loaded");
        interstitial.OnShowSucceeded += p => events.Add($"shown {p}");
        interstitial.OnClosed += () => events.Add("closed");

        interstitial.Load();
        host.StepSeconds(0.5f);
        Assert.True(interstitial.IsReady);
        interstitial.Show(new AdPlacement("LevelEnd"));
        FullScreenAd ad = Assert.Single(surface.Presented);
        // Closing during the one second countdown has no effect: the ad stays open and no closed
        // event is recorded. The same call succeeds after the step below.
        ad.Close();
        Assert.False(ad.IsClosed);
        host.StepSeconds(1);
        ad.Close();

        Assert.Equal(["loaded", "shown LevelEnd", "closed"], events);
        // A shown ad is used up, so the adapter needs another load before it is ready again.
        Assert.False(interstitial.IsReady);
        Assert.Null(network.Showing);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_exactly_its_reward_then_its_close()
    {
        var reward = new AdmobRewardAd(Network(), "unit");
        var rewardData = new RewardData("skip", new AdPlacement("SkipLevel"));
        reward.OnVideoOpened += () => events.Add("opened");
        reward.OnRewarded += r => events.Add($"rewarded {r.RewardId} {r.AdPlacement}");
        reward.OnVideoClosed += () => events.Add("closed");

        reward.Load();
        host.StepSeconds(0.5f);
        reward.Show(rewardData);
        // Steps through the full second of video, which earns the reward before the ad is closed.
        // The expected order therefore has the reward ahead of the close.
        host.StepSeconds(1);
        surface.Presented.Single().Close();

        Assert.Equal(["opened", "rewarded skip SkipLevel", "closed"], events);
    }

    [Fact]
    public void A_rewarded_video_closed_early_grants_nothing()
    {
        var reward = new AdmobRewardAd(Network(), "unit");
        reward.OnRewarded += _ => events.Add("rewarded");
        reward.OnVideoClosed += () => events.Add("closed");

        reward.Load();
        host.StepSeconds(0.5f);
        reward.Show(new RewardData("hint", new AdPlacement("Hint")));
        // Stops halfway through the one second video.
        host.StepSeconds(0.5f);
        surface.Presented.Single().Close();
        // Steps past the moment the video would have ended, so a reward granted late would still
        // be caught.
        host.StepSeconds(1);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void A_rewarded_video_shown_without_a_loaded_ad_fails_to_show_at_its_placement()
    {
        var reward = new AdmobRewardAd(Network(), "unit");
        var errors = new List<AdError>();
        reward.OnShowFailed += errors.Add;

        reward.Show(new RewardData("hint", new AdPlacement("Hint")));

        // Tuple elements are evaluated left to right, so Assert.Single has confirmed the one error
        // before errors[0] is read.
        Assert.Equal(("Hint", AdErrorCode.Unexpected), (Assert.Single(errors).Placement.location, errors[0].ErrorCode));
        Assert.Empty(surface.Presented);
    }

    [Fact]
    public void Auto_closing_ads_close_themselves_once_they_can()
    {
        // AutoClose replaces the Close call of the other tests: one second after the show, both
        // the reward and the close must have been reported.
        var reward = new AdmobRewardAd(Network(new AdNetworkOptions { LoadLatencySeconds = 0.1f, VideoSeconds = 1f, AutoClose = true }), "unit");
        reward.OnRewarded += _ => events.Add("rewarded");
        reward.OnVideoClosed += () => events.Add("closed");

        reward.Load();
        host.StepSeconds(0.1f);
        reward.Show(new RewardData("hint", new AdPlacement("Hint")));
        host.StepSeconds(1);

        Assert.Equal(["rewarded", "closed"], events);
    }

    [Fact]
    public void Loading_the_banner_again_destroys_the_first_whose_late_answer_reaches_nobody()
    {
        var banner = new AdmobBanner(Network(), "banner-unit");
        banner.OnLoadSucceeded += p => events.Add($"loaded {p}");

        banner.Load(new AdPlacement("First"), BannerSize.Standard, BannerPosition.Bottom);
        // At 0.2 seconds the first request, which takes 0.5, is still open when the second load
        // replaces it.
        host.StepSeconds(0.2f);
        banner.Load(new AdPlacement("Second"), BannerSize.Smart, BannerPosition.Top);
        // One second is enough for both answers to fall due, so silence from the first banner
        // means it was dropped and is not merely late.
        host.StepSeconds(1);

        Assert.Equal(["loaded Second"], events);
    }

    [Fact]
    public void A_shown_banner_appears_once_loaded_and_opening_it_reports_an_impression()
    {
        var banner = new AdmobBanner(Network(), "banner-unit");
        var impressions = new List<ImpressionData>();
        banner.OnImpressionSuccess += impressions.Add;

        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);
        banner.Show();
        // Show came before the load finished, so the wish to show is remembered and the surface
        // stays empty until the answer arrives.
        Assert.Empty(surface.Banners);
        host.StepSeconds(0.5f);
        BannerView view = Assert.Single(surface.Banners);
        view.Open();

        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (view.Size, view.Position));
        // The simulated impression carries an empty network name and zero revenue, and the unit id
        // is the one given to the adapter.
        Assert.Equal([new ImpressionData(AdPlatform.Admob, "", "banner-unit", AdFormat.Banner, "USD", 0)], impressions);
    }

    [Fact]
    public void A_partial_fill_rate_fills_some_requests_and_repeats_with_its_seed()
    {
        // Each call builds a new network, so its random sequence starts again from the seed. The
        // 40 loads are issued before any time passes, and the 0.2 second step lets their 0.1
        // second delays run out together.
        int Filled(int seed)
        {
            var interstitial = new AdmobInterstitial(Network(new AdNetworkOptions { FillRate = 0.5, LoadLatencySeconds = 0.1f, Seed = seed }), "unit");
            int filled = 0;
            interstitial.OnLoadSucceeded += () => filled++;
            for (int i = 0; i < 40; i++)
            {
                interstitial.Load();
            }
            host.StepSeconds(0.2f);
            return filled;
        }

        int first = Filled(7);
        // About 20 of 40 are expected at a rate of 0.5. The wide range rules out a network that
        // fills nothing or everything without depending on one particular sequence.
        Assert.InRange(first, 5, 35);
        Assert.Equal(first, Filled(7));
    }
}
