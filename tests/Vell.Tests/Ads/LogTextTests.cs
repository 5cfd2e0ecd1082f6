/*
 * Runs each ad call and outcome once through a complete chain and compares the logger's output
 * with the exact expected line. The table pairs a case name with an action and its line; xUnit
 * receives the names, and the test looks up the rest. Calls are made on the outermost adapters and
 * outcomes are raised on the network fakes.
 */
using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

public class LogTextTests
{
    private static readonly AdPlacement placement = new("Hint");
    /// <summary>
    /// Static fields are initialised in the order they are written, so placement has to stand above
    /// this one.
    /// </summary>
    private static readonly AdError error = new(placement, AdErrorCode.NoAdToShow, "M");
    private static readonly ImpressionData impression = new(AdPlatform.Admob, "N", "U", AdFormat.Interstitial, "USD", 0.5);
    /// <summary>
    /// The impression text is the same for the three formats, so their cases share this line.
    /// </summary>
    private const string ImpressionLine = "Info: Generate impression successfully Impression data: N U Interstitial 0.5 USD";

    /// <summary>
    /// To cover a new log message, add an entry here and the theory picks it up. The wording is not
    /// uniform: a failed reward load, for example, logs only the error code and message, without
    /// naming the format.
    /// </summary>
    private static readonly Dictionary<string, (Action<AdChains> Act, string Line)> cases = new()
    {
        ["banner load"] = (c => c.Banner.Load(placement, BannerSize.Standard, BannerPosition.Bottom), "Info: Load banner at Hint Standard Bottom"),
        ["banner show"] = (c => c.Banner.Show(), "Info: Show banner"),
        ["banner loaded"] = (c => c.BannerNetwork.LoadSucceeded(placement), "Info: Load banner successfully"),
        ["banner load failed"] = (c => c.BannerNetwork.LoadFailed(error), "Error: Load banner error NoAdToShow M"),
        ["banner impression"] = (c => c.BannerNetwork.Impression(impression), ImpressionLine),
        ["interstitial load"] = (c => c.Interstitial.Load(), "Info: Load interstitial"),
        ["interstitial show"] = (c => c.Interstitial.Show(placement), "Info: Show interstitial at Hint"),
        ["interstitial loaded"] = (c => c.InterstitialNetwork.LoadSucceeded(), "Info: Load interstitial ads successfully"),
        ["interstitial load failed"] = (c => c.InterstitialNetwork.LoadFailed(error), "Error: Load interstitial failed NoAdToShow M"),
        ["interstitial shown"] = (c => c.InterstitialNetwork.ShowSucceeded(placement), "Info: Show interstitial succeeded at Hint"),
        ["interstitial show failed"] = (c => c.InterstitialNetwork.ShowFailed(error), "Error: Show interstitial failed NoAdToShow M"),
        ["interstitial closed"] = (c => c.InterstitialNetwork.Closed(), "Info: Close interstitial ads"),
        ["interstitial impression"] = (c => c.InterstitialNetwork.Impression(impression), ImpressionLine),
        ["reward load"] = (c => c.Reward.Load(), "Info: Request reward video ad"),
        ["reward show"] = (c => c.Reward.Show(new RewardData("hint", placement)), "Info: Show reward ad at Hint"),
        ["reward loaded"] = (c => c.RewardNetwork.LoadSucceeded(), "Info: Load reward successfully"),
        ["reward load failed"] = (c => c.RewardNetwork.LoadFailed(error), "Error: NoAdToShow M"),
        ["reward show failed"] = (c => c.RewardNetwork.ShowFailed(error), "Error: Show reward ad failed NoAdToShow M"),
        ["reward opened"] = (c => c.RewardNetwork.Opened(), "Info: Open reward video"),
        ["reward closed"] = (c => c.RewardNetwork.Closed(), "Info: Close reward video"),
        ["reward clicked"] = (c => c.RewardNetwork.Clicked(), "Info: Click reward video"),
        ["reward earned"] = (c => c.RewardNetwork.Rewarded(new RewardData("hint", placement)), "Info: Reward ad successfully"),
        ["reward impression"] = (c => c.RewardNetwork.Impression(impression), ImpressionLine),
    };

    /// <summary>
    /// Passing just the keys gives each case a readable name in the results, which a delegate would
    /// not.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_call_and_outcome_writes_its_one_line(string name)
    {
        // A new set of chains for each case keeps lines of other cases out of the comparison.
        var chains = new AdChains();

        cases[name].Act(chains);

        // Reads the logger's own lines and not the shared trace, which also holds network,
        // strategy and analytics entries. Comparing the whole list also catches extra lines:
        // closing an interstitial triggers a reload, and that reload must not be logged.
        Assert.Equal([cases[name].Line], chains.Logger.Lines);
    }
}
