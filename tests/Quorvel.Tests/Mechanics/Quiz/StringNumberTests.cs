/*
 * Pins how the StringNumber functions clamp and round. A theory runs a table of calls against
 * expected texts, and a separate fact sweeps the percentages from 0 to 100 in steps of a tenth.
 */
using Games;

namespace Quorvel.Tests.Mechanics.Quiz;

public sealed class StringNumberTests
{
    /// <summary>
    /// Each row holds its call as a delegate, so it runs inside the test and not while the table is
    /// built. Integers stop at 0 and 199999, and the two-digit times at 59. 12.25 lies exactly
    /// between two tenths and goes to the even one, 12.2.
    /// </summary>
    public static TheoryData<Func<string>, string> Texts => new()
    {
        { () => StringNumber.IntToText(42), "42" },
        { () => StringNumber.IntToText(-5), "0" },
        { () => StringNumber.IntToText(199_999), "199999" },
        { () => StringNumber.IntToText(200_000), "199999" },
        { () => StringNumber.IntToText(int.MaxValue), "199999" },
        { () => StringNumber.ToText(7), "7" },
        { () => StringNumber.ToIntText(3.9f), "3" },
        { () => StringNumber.ToIntText(-0.9f), "0" },
        { () => StringNumber.ToIntText(1e12f), "199999" },
        { () => StringNumber.ToIntText(float.NaN), "0" },
        { () => StringNumber.IntToTimeText(7), "07" },
        { () => StringNumber.IntToTimeText(59), "59" },
        { () => StringNumber.IntToTimeText(60), "59" },
        { () => StringNumber.IntToTimeText(-1), "00" },
        { () => StringNumber.PercentageToText(12.25f), "12.2" },
        { () => StringNumber.PercentageToText(12.35f), "12.4" },
        { () => StringNumber.PercentageToText(150), "100.0" },
        { () => StringNumber.PercentageToText(-3), "0.0" },
        { () => StringNumber.PercentageToText(float.NaN), "0.0" },
        { () => StringNumber.PercentageToText(float.PositiveInfinity), "100.0" },
        { () => StringNumber.SecondsToMinuteText(125), "2m 5s" },
        { () => StringNumber.SecondsToMinuteText(59), "0m 59s" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsComeFromTheTablesAndOutOfRangeGivesTheNearestEnd(Func<string> text, string expected) =>
        Assert.Equal(expected, text());

    /// <summary>
    /// Mismatches are gathered as "k -&gt; text" before the assertion, so one failure lists them
    /// all.
    /// </summary>
    [Fact]
    public void EveryTenthOfAPercentFindsItsOwnText()
    {
        // Truncating after the scaling would drop a tenth wherever k / 10 times 10 falls just below k.
        string[] wrong = Enumerable.Range(0, 1001)
            .Where(k => StringNumber.PercentageToText(k / 10f) != (k / 10.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))
            .Select(k => k + " -> " + StringNumber.PercentageToText(k / 10f))
            .ToArray();

        Assert.Empty(wrong);
    }
}
