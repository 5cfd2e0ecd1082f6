/*
 * Pins the text and equality of the small ad value types, since log lines are built from that
 * text.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

public class AdValueTests
{
    [Fact]
    public void Placements_print_as_their_location_and_the_default_placement_is_empty()
    {
        Assert.Equal("Banner", new AdPlacement("Banner").ToString());
        Assert.Equal("", default(AdPlacement).ToString());
        // Equality has to agree with printing: an explicit empty location and the default value
        // count as the same placement.
        Assert.Equal(new AdPlacement(""), default);
    }

    [Fact]
    public void Impression_data_prints_network_unit_format_revenue_and_currency()
    {
        // The platform is given but does not appear in the expected text.
        var impression = new ImpressionData(AdPlatform.Admob, "N", "U", AdFormat.Interstitial, "USD", 0.5);

        Assert.Equal("Impression data: N U Interstitial 0.5 USD", impression.ToString());
    }
}
