/*
 * Member names become the ids passed to SetUserProperty, so renaming one changes the id sent.
 */
namespace Vell.Analytics.Tracking.Trackers;

public enum USER_PROPERTIES_TYPE
{
    unlock_level = 0,
    hard_currency_current = 1,
    time_play = 2,
}
