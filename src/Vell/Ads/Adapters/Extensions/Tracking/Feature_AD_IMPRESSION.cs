using System.Globalization;
using Vell.Analytics.Tracking.Trackers;

namespace Vell.Ads.Adapters.Extensions.Tracking;

/// <summary>The event "ad_impression": who served an ad and what it earned, every value as text.</summary>
public sealed record Feature_AD_IMPRESSION : IEventData
{
    public enum EventName
    {
        ad_impression,
    }

    public EventName eventName { get; init; } = EventName.ad_impression;

    public string? ad_platform { get; init; }

    public string? ad_source { get; init; }

    public string? ad_unit_name { get; init; }

    public string? ad_format { get; init; }

    public string? currency { get; init; }

    public string? value { get; init; }

    /// <summary>The record of <paramref name="impression"/>; the revenue in the invariant number format.</summary>
    public static Feature_AD_IMPRESSION From(ImpressionData impression) => new()
    {
        ad_platform = impression.AdPlatform.ToString(),
        ad_source = impression.AdNetwork,
        ad_unit_name = impression.AdUnit,
        ad_format = impression.AdFormat.ToString(),
        currency = impression.Currency,
        value = impression.Revenue.ToString(CultureInfo.InvariantCulture),
    };
}
