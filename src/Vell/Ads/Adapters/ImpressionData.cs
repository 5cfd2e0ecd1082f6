using System.Globalization;

namespace Vell.Ads.Adapters;

/// <summary>One impression as the network reports it, with the revenue it earned.</summary>
public readonly record struct ImpressionData(
    AdPlatform AdPlatform,
    string AdNetwork,
    string AdUnit,
    AdFormat AdFormat,
    string Currency,
    double Revenue)
{
    /// <summary>Network, unit, format, revenue and currency; numbers in the invariant format whatever the device's culture.</summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "Impression data: {0} {1} {2} {3} {4}", AdNetwork, AdUnit, AdFormat, Revenue, Currency);
}
