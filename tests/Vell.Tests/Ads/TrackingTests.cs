/*
 * Checks which analytics record, if any, goes out for an outcome of the banner, interstitial and
 * reward ad chains. A table maps a case name to an action that raises one network event and to the
 * exact line expected for it. The theory looks a name up, builds new AdChains, runs the action and
 * compares the provider's lines with the table. Lines are compared as whole strings, so a change
 * in the order or spelling of a parameter fails the case.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

public class TrackingTests
{
    private static readonly AdPlacement placement = new("P");
    /// <summary>
    /// Gives status_internet=_no when a load fails with it but _yes when a show fails with it; the
    /// table holds both cases.
    /// </summary>
    private static readonly AdError noInternet = new(placement, AdErrorCode.NoInternet, "M");
    private static readonly AdError noFill = new(placement, AdErrorCode.NoAdToShow, "M");
    private static readonly ImpressionData impression = new(AdPlatform.Admob, "N", "U", AdFormat.Banner, "USD", 0.5);
    /// <summary>
    /// Stops at action_name= so that a case completes it with _banner, _force_ads or _ads_reward
    /// and the parameters that follow.
    /// </summary>
    private const string Status = "event ad_status eventName=ad_status action_name=";
    private const string Impression = "event ad_impression eventName=ad_impression ad_platform=Admob ad_source=N ad_unit_name=U ad_format=Banner currency=USD value=0.5";

    /// <summary>
    /// A null Event means that the outcome must send nothing. The success record comes at a
    /// different point for each kind: a banner when it loads, an interstitial when it is shown, a
    /// reward when it is earned. That is why the loaded cases of the last two expect null.
    /// </summary>
    private static readonly Dictionary<string, (Action<AdChains> Act, string? Event)> cases = new()
    {
        ["banner loaded"] = (c => c.BannerNetwork.LoadSucceeded(placement), Status + "_banner status_Ad_position=P status_result=_succeed status_internet=_yes"),
        ["banner load failed, no internet"] = (c => c.BannerNetwork.LoadFailed(noInternet), Status + "_banner status_Ad_position=P status_result=_fail status_internet=_no"),
        ["banner load failed, no fill"] = (c => c.BannerNetwork.LoadFailed(noFill), Status + "_banner status_Ad_position=P status_result=_fail status_internet=_yes"),
        ["banner impression"] = (c => c.BannerNetwork.Impression(impression), Impression),
        ["interstitial shown"] = (c => c.InterstitialNetwork.ShowSucceeded(placement), Status + "_force_ads status_Ad_position=P status_result=_succeed status_internet=_yes"),
        ["interstitial load failed, no internet"] = (c => c.InterstitialNetwork.LoadFailed(noInternet), Status + "_force_ads status_Ad_position=P status_result=_fail status_internet=_no"),
        ["interstitial show failed, no internet"] = (c => c.InterstitialNetwork.ShowFailed(noInternet), Status + "_force_ads status_Ad_position=P status_result=_fail status_internet=_yes"),
        ["interstitial impression"] = (c => c.InterstitialNetwork.Impression(impression), Impression),
        ["interstitial loaded"] = (c => c.InterstitialNetwork.LoadSucceeded(), null),
        ["interstitial closed"] = (c => c.InterstitialNetwork.Closed(), null),
        ["reward earned"] = (c => c.RewardNetwork.Rewarded(new RewardData("skip", placement)), Status + "_ads_reward status_Ad_position=P status_result=_succeed status_internet=_yes"),
        ["reward load failed, no fill"] = (c => c.RewardNetwork.LoadFailed(noFill), Status + "_ads_reward status_Ad_position=P status_result=_fail status_internet=_yes"),
        ["reward show failed, no internet"] = (c => c.RewardNetwork.ShowFailed(noInternet), Status + "_ads_reward status_Ad_position=P status_result=_fail status_internet=_yes"),
        ["reward impression"] = (c => c.RewardNetwork.Impression(impression), Impression),
        ["reward loaded"] = (c => c.RewardNetwork.LoadSucceeded(), null),
        ["reward opened"] = (c => c.RewardNetwork.Opened(), null),
        ["reward closed"] = (c => c.RewardNetwork.Closed(), null),
        ["reward clicked"] = (c => c.RewardNetwork.Clicked(), null),
    };

    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_outcome_sends_its_record_or_nothing(string name)
    {
        var chains = new AdChains();

        cases[name].Act(chains);

        // Compares the full list, so a second record sent by mistake fails the case as surely as a
        // missing one.
        Assert.Equal(cases[name].Event is { } line ? [line] : [], chains.Provider.Lines);
    }
}
