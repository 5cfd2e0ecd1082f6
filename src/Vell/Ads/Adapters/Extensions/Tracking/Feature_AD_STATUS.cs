using Vell.Analytics.Tracking.Trackers;

namespace Vell.Ads.Adapters.Extensions.Tracking;

/// <summary>The event "ad_status": an ad of some kind loaded, showed, failed or rewarded, at a placement.</summary>
public sealed record Feature_AD_STATUS : IEventData
{
    public enum EventName
    {
        ad_status,
    }

    public enum ActionName
    {
        NONE = 0,
        _banner = 1,
        _ads_reward = 2,
        _force_ads = 3,
    }

    public enum StatusResult
    {
        NONE = 0,
        _fail = 1,
        _succeed = 2,
    }

    public enum StatusInternet
    {
        NONE = 0,
        _yes = 1,
        _no = 2,
    }

    public EventName eventName { get; init; } = EventName.ad_status;

    public ActionName action_name { get; init; }

    public string? status_Ad_position { get; init; }

    public StatusResult status_result { get; init; }

    public StatusInternet status_internet { get; init; }

    /// <summary>A success at <paramref name="placement"/>; a success means the network was reached.</summary>
    public static Feature_AD_STATUS Succeeded(ActionName action, AdPlacement placement) => new()
    {
        action_name = action,
        status_Ad_position = placement.location,
        status_result = StatusResult._succeed,
        status_internet = StatusInternet._yes,
    };

    /// <summary>A failed load: the internet flag says whether the network was out of reach.</summary>
    public static Feature_AD_STATUS LoadFailed(ActionName action, AdError error) => new()
    {
        action_name = action,
        status_Ad_position = error.Placement.location,
        status_result = StatusResult._fail,
        status_internet = error.ErrorCode == AdErrorCode.NoInternet ? StatusInternet._no : StatusInternet._yes,
    };

    /// <summary>A failed show: showing needs no network, so the internet flag is always yes.</summary>
    public static Feature_AD_STATUS ShowFailed(ActionName action, AdError error) => new()
    {
        action_name = action,
        status_Ad_position = error.Placement.location,
        status_result = StatusResult._fail,
        status_internet = StatusInternet._yes,
    };
}
