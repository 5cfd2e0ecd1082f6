/*
 * Member names are sent as event names through ML_EVENT, so renaming one renames its event.
 */
namespace Vell.Analytics.Tracking.Trackers;

public enum ML_EVENT_TYPE
{
    level_complete_50 = 0,
    level_complete_100 = 1,
    ad_reward_3_times = 2,
}
