/*
 * Checks how ReflectionTracker turns typed event objects into an id and named string parameters,
 * by comparing the lines that TraceProvider writes into a Trace. The tracker reaches the trace
 * through the provider's events and user properties, so a line shows the id, the parameters and
 * their order. The last two tests cover the quiet paths: a provider that is not ready, and the
 * null provider and tracker.
 */
using AdStatus = Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_STATUS;
using AdImpression = Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_IMPRESSION;
using Vell.Analytics.Tracking;
using Vell.Analytics.Tracking.Trackers;

namespace Vell.Tests.Analytics;

public class ReflectionTrackerTests
{
    private readonly Trace trace = new();

    [Fact]
    public void The_level_start_event_carries_exactly_its_name_action_help_and_level_in_order()
    {
        var provider = new TraceProvider(trace);

        // use_help and duration are left unset: the enum still goes out as NONE, while the absent
        // text gives no parameter.
        new ReflectionTracker(provider).LogEvent(new Feature_LEVEL_STATUS { action_name = Feature_LEVEL_STATUS.ActionName._start, level = "7" });

        Assert.Equal(["event level_status eventName=level_status action_name=_start use_help=NONE level=7"], trace);
    }

    [Fact]
    public void Absent_and_empty_texts_are_left_out_and_NONE_is_sent_as_NONE()
    {
        var provider = new TraceProvider(trace);

        // An empty text counts as absent, so status_Ad_position disappears, whereas the three
        // unset enums stay as NONE.
        new ReflectionTracker(provider).LogEvent(new AdStatus { status_Ad_position = "" });
        new ReflectionTracker(provider).LogEvent(new AdImpression { ad_source = "N" });

        Assert.Equal(
            [
                "event ad_status eventName=ad_status action_name=NONE status_result=NONE status_internet=NONE",
                "event ad_impression eventName=ad_impression ad_source=N",
            ],
            trace);
    }

    [Fact]
    public void User_properties_and_machine_learning_events_are_named_by_their_first_value()
    {
        var tracker = new ReflectionTracker(new TraceProvider(trace));

        tracker.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.time_play, "5"));
        // The enum value's name becomes the event id and there are no parameters, so the line ends
        // after the id.
        tracker.LogMachineLearningEvent(new ML_EVENT(ML_EVENT_TYPE.ad_reward_3_times));

        Assert.Equal(["property time_play=5", "event ad_reward_3_times"], trace);
    }

    [Fact]
    public void A_provider_that_is_not_ready_gets_nothing()
    {
        // TraceProvider records calls whatever its ready flag says, so an empty trace proves that
        // the check of IsReady happens before it is called.
        var tracker = new ReflectionTracker(new TraceProvider(trace, ready: false));

        tracker.LogEvent(new Feature_SESSION_START());
        tracker.LogMachineLearningEvent(new ML_EVENT(ML_EVENT_TYPE.level_complete_50));
        tracker.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.unlock_level, "3"));

        Assert.Empty(trace);
    }

    [Fact]
    public void The_null_provider_and_tracker_take_everything_and_send_nothing()
    {
        var nullProvider = new NullTrackingProvider();
        var tracker = new ReflectionTracker(nullProvider);

        tracker.LogEvent(new Feature_APP_REMOVE());
        new NullTracker().LogEvent(new Feature_APP_REMOVE());
        // NewEvent must return a usable event even here, or the chain would throw.
        nullProvider.NewEvent("x").AddStringParam("a", "b").Track();

        Assert.False(nullProvider.IsReady);
        Assert.Same(nullProvider, nullProvider.SetUserId("u").SetUserProperty("p", "v"));
    }
}
