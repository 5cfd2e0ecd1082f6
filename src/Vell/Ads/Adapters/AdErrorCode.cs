namespace Vell.Ads.Adapters;

/// <summary>Why an ad could not be loaded or shown.</summary>
public enum AdErrorCode
{
    Unexpected = 0,
    NoAdToShow = 1,
    ServerResponseFailed = 2,
    NoInternet = 3,
    CannotShowWhileOtherShowing = 4,
    CannotLoadWhileOtherShowing = 5,
    ReachPlacementCapLimit = 6,
    ReachAdUnitDailyCapLimit = 7,
}
