namespace Vell.Analytics.Tracking.Trackers;

/// <summary>
/// The older form of the "ad_status" event, without a banner action. Nothing sends it; the ad decorators send
/// <see cref="Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_STATUS"/>.
/// </summary>
public sealed record Feature_AD_STATUS : IEventData
{
    public enum EventName
    {
        ad_status,
    }

    public enum ActionName
    {
        NONE = 0,
        _ads_reward = 1,
        _force_ads = 2,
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
}
