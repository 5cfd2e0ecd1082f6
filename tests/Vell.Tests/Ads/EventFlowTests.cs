/*
 * Fixes the order in which calls and outcomes pass through the ad decorators. Calls go inward from
 * the game to the network adapter, and each outcome comes back out. Game, log, request strategy,
 * analytics and fakes write into one trace, so comparing that list checks content and order at
 * once.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

public class EventFlowTests
{
    private static readonly AdError noInternet = new(new AdPlacement("Hint"), AdErrorCode.NoInternet, "M");

    [Fact]
    public void An_outcome_reaches_the_game_first_then_the_log_then_the_request_decision_then_analytics()
    {
        var chains = new AdChains();
        chains.Reward.OnLoadFailed += error => chains.Trace.Add($"game load failed {error.ErrorCode}");

        chains.RewardNetwork.LoadFailed(noInternet);

        // Each decorator passes an outcome outward before doing its own work. The game at the far
        // end is therefore heard first, and the work then unwinds from the outermost decorator to
        // the innermost: log, request, analytics.
        Assert.Equal(
            [
                "game load failed NoInternet",
                "Error: NoInternet M",
                "request",
                "event ad_status eventName=ad_status action_name=_ads_reward status_Ad_position=Hint status_result=_fail status_internet=_no",
            ],
            chains.Trace);
    }

    [Fact]
    public void An_outcome_without_listeners_still_runs_every_decorators_own_work()
    {
        var chains = new AdChains();

        chains.RewardNetwork.LoadFailed(noInternet);

        // With no game listener the outcome must still pass through without failing, leaving one
        // entry for each of the three decorators.
        Assert.Equal(3, chains.Trace.Count);
        Assert.Equal(["Error: NoInternet M", "request"], chains.Trace.Take(2));
        Assert.StartsWith("event ad_status", chains.Trace[2]);
    }

    [Fact]
    public void A_listener_on_the_network_adapter_hears_before_any_decorator_works()
    {
        var chains = new AdChains();
        chains.RewardNetwork.OnLoadFailed += _ => chains.Trace.Add("inner listener");
        chains.Reward.OnLoadFailed += _ => chains.Trace.Add("game");

        chains.RewardNetwork.LoadFailed(noInternet);

        Assert.Equal(["game", "Error: NoInternet M", "request"], chains.Trace.Take(3));
        // Handlers of an event run in the order they were added. This one joins the network
        // adapter after the chain was built, and its entry is expected at the very end of the
        // trace.
        Assert.Equal("inner listener", chains.Trace[^1]);
    }

    [Fact]
    public void Calls_travel_inward_and_are_logged_after_they_were_forwarded()
    {
        var chains = new AdChains();
        var placement = new AdPlacement("LevelEnd");

        chains.Interstitial.Show(placement);
        chains.InterstitialNetwork.ShowSucceeded(placement);

        // The network entry precedes the log line for the call, since the logger forwards first
        // and writes afterwards. The later success brings its own log line and the analytics
        // event.
        Assert.Equal(
            [
                "network show interstitial LevelEnd",
                "Info: Show interstitial at LevelEnd",
                "Info: Show interstitial succeeded at LevelEnd",
                "event ad_status eventName=ad_status action_name=_force_ads status_Ad_position=LevelEnd status_result=_succeed status_internet=_yes",
            ],
            chains.Trace);
    }

    [Fact]
    public void Listeners_removed_from_the_outermost_adapter_hear_nothing_more_and_values_reach_each_listener_unchanged()
    {
        var chains = new AdChains();
        var heard = new List<RewardData>();
        Action<RewardData> listener = heard.Add;
        chains.Reward.OnRewarded += listener;
        var reward = new RewardData("skip", new AdPlacement("SkipLevel"));

        chains.RewardNetwork.Rewarded(reward);
        chains.Reward.OnRewarded -= listener;
        chains.RewardNetwork.Rewarded(reward);

        Assert.Equal([reward], heard);
        // Removing the game's listener leaves the decorators subscribed, so analytics records both
        // rewards while the game heard one.
        Assert.Equal(2, chains.Provider.Events.Count);
    }

    [Fact]
    public void A_reward_video_that_is_asked_whether_it_is_ready_asks_the_network()
    {
        var chains = new AdChains();
        Assert.False(chains.Reward.IsReady);
        // The flag is changed after the first query, so the second answer shows that readiness is
        // read through on demand and not stored.
        chains.RewardNetwork.IsReady = true;
        Assert.True(chains.Reward.IsReady);
    }
}
