namespace Vell.Analytics.Tracking.Trackers;

/// <summary>
/// The older form of the "ad_impression" event, with the platform and currency as enumerations. Nothing sends it;
/// the ad decorators send <see cref="Vell.Ads.Adapters.Extensions.Tracking.Feature_AD_IMPRESSION"/>.
/// </summary>
public sealed record Feature_AD_IMPRESSION : IEventData
{
    public enum EventName
    {
        ad_impression,
    }

    public enum AdPlatform
    {
        NONE = 0,
        _ironsource = 1,
        _max = 2,
    }

    public enum Currency
    {
        NONE = 0,
        _usd = 1,
    }

    public EventName eventName { get; init; } = EventName.ad_impression;

    public AdPlatform ad_platform { get; init; }

    public string? ad_source { get; init; }

    public string? ad_unit_name { get; init; }

    public string? ad_format { get; init; }

    public Currency currency { get; init; }

    public string? value { get; init; }
}
