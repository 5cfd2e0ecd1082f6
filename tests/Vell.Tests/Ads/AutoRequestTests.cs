/*
 * Covers when the automatic request decorators load again. Outcomes are raised on the fake network
 * adapters and the resulting loads are counted there, below the decorators. Some tests use the
 * recording strategy, which shows what it was told and can be fired by hand; others use real
 * cooldowns on a stepped host to check timing and how formats share a pause.
 */
using Engine.Hosting;
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Extensions.Requests;

namespace Vell.Tests.Ads;

public class AutoRequestTests
{
    private static readonly AdError noFill = new(new AdPlacement("P"), AdErrorCode.NoAdToShow, "M");

    [Fact]
    public void Loads_succeeding_and_failing_mark_success_and_ask_the_strategy()
    {
        var chains = new AdChains();

        chains.InterstitialNetwork.LoadSucceeded();
        chains.InterstitialNetwork.LoadFailed(noFill);
        chains.RewardNetwork.LoadSucceeded();
        chains.RewardNetwork.LoadFailed(noFill);
        chains.BannerNetwork.LoadSucceeded(default);
        chains.BannerNetwork.LoadFailed(noFill);

        // Filtering keeps only the strategy's entries, because logging and analytics write into
        // the same trace.
        Assert.Equal(["success", "request", "success", "request", "success", "request"], chains.Trace.Where(l => l is "success" or "request"));
    }

    [Fact]
    public void Closing_or_failing_to_show_reloads_at_once_inward_past_the_logging_decorator()
    {
        var chains = new AdChains();

        chains.InterstitialNetwork.Closed();
        chains.InterstitialNetwork.ShowFailed(noFill);
        chains.RewardNetwork.Closed();
        chains.RewardNetwork.ShowFailed(noFill);

        // One load for the close and one for the failed show, without waiting for the strategy.
        Assert.Equal(2, chains.InterstitialNetwork.Loads);
        Assert.Equal(2, chains.RewardNetwork.Loads);
        // The reload starts below the logging decorator, so it must not appear as a load requested
        // by the game.
        Assert.DoesNotContain("Info: Load interstitial", chains.Trace);
        Assert.DoesNotContain("Info: Request reward video ad", chains.Trace);
    }

    [Fact]
    public void A_close_handler_of_the_game_that_also_loads_makes_two_load_requests()
    {
        var chains = new AdChains();
        // The handler's load and the automatic one are not merged, so a single close gives two
        // requests.
        chains.Interstitial.OnClosed += chains.Interstitial.Load;

        chains.InterstitialNetwork.Closed();

        Assert.Equal(2, chains.InterstitialNetwork.Loads);
    }

    [Fact]
    public void The_end_of_a_pause_reloads_the_formats_on_that_strategy()
    {
        var chains = new AdChains();
        chains.Banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);

        chains.Strategy.Fire();

        Assert.Equal(1, chains.InterstitialNetwork.Loads);
        Assert.Equal(1, chains.RewardNetwork.Loads);
        // The first banner load is the game's own call and the second is the strategy's repeat
        // with the same arguments.
        Assert.Equal(2, chains.BannerNetwork.Loads.Count);
        Assert.Equal(chains.BannerNetwork.Loads[0], chains.BannerNetwork.Loads[1]);
    }

    [Fact]
    public void A_banner_that_was_never_loaded_is_not_loaded_by_its_strategy()
    {
        var chains = new AdChains();

        chains.Strategy.Fire();

        // Without an earlier load there is no placement, size or position to repeat, so the banner
        // ignores the strategy.
        Assert.Empty(chains.BannerNetwork.Loads);
    }

    [Fact]
    public void Interstitial_and_reward_video_share_one_pause_and_both_reload_when_it_ends()
    {
        HeadlessHost host = TestHost.Create();
        host.FrameDelta = 0.25f;
        var shared = new ExponentialCooldown(host.Scheduler, 999, 2);
        var chains = new AdChains(shared, new ExponentialCooldown(host.Scheduler, 999, 2));

        chains.InterstitialNetwork.LoadFailed(noFill);
        host.StepSeconds(1);
        // This failure comes one second into the two second pause that the interstitial started.
        // It neither extends the pause nor raises the count: nothing loads at 1.75 seconds, both
        // load at 2, and RetryAttempt stays 1.
        chains.RewardNetwork.LoadFailed(noFill);
        host.StepSeconds(0.75f);
        Assert.Equal((0, 0), (chains.InterstitialNetwork.Loads, chains.RewardNetwork.Loads));
        host.StepSeconds(0.25f);

        Assert.Equal((1, 1), (chains.InterstitialNetwork.Loads, chains.RewardNetwork.Loads));
        Assert.Equal(1, shared.RetryAttempt);
    }

    [Fact]
    public void A_success_of_one_format_resets_the_shared_count()
    {
        HeadlessHost host = TestHost.Create();
        host.FrameDelta = 0.25f;
        var shared = new ExponentialCooldown(host.Scheduler, 999, 2);
        var chains = new AdChains(shared, new ExponentialCooldown(host.Scheduler, 999, 2));

        chains.InterstitialNetwork.LoadFailed(noFill);
        // The first pause has to run out, because a failure during it would be dropped and the
        // count would stay at 1.
        host.StepSeconds(2);
        chains.InterstitialNetwork.LoadFailed(noFill);
        Assert.Equal(2, shared.RetryAttempt);
        // The reward video never failed here, yet its success clears the count that the
        // interstitial built up.
        chains.RewardNetwork.LoadSucceeded();

        Assert.Equal(0, shared.RetryAttempt);
    }

    [Fact]
    public void A_failed_banner_load_is_repeated_with_its_placement_size_and_position_after_the_pause()
    {
        HeadlessHost host = TestHost.Create();
        host.FrameDelta = 0.25f;
        var chains = new AdChains(new ExponentialCooldown(host.Scheduler, 999, 2), new ExponentialCooldown(host.Scheduler, 999, 2));
        var placement = new AdPlacement("Banner");

        chains.Banner.Load(placement, BannerSize.Large, BannerPosition.Top);
        chains.BannerNetwork.LoadFailed(noFill);
        host.StepSeconds(2);

        // The first entry is the original call and the second the retry after two seconds. The
        // interstitial hangs on the other cooldown and so does not load.
        Assert.Equal([(placement, BannerSize.Large, BannerPosition.Top), (placement, BannerSize.Large, BannerPosition.Top)], chains.BannerNetwork.Loads);
        Assert.Equal(0, chains.InterstitialNetwork.Loads);
    }
}
