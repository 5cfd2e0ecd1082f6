using System.Globalization;

namespace Games;

/// <summary>
/// Number texts for counters that change every frame (coins, progress), taken from tables filled once on first use
/// so that nothing is formatted at call time. An index outside a table gives its nearest end.
/// </summary>
public static class StringNumber
{
    private const int WholeCount = 200_000;
    private const int TwoDigitCount = 60;
    private const int PercentageCount = 1_001;

    private static readonly string[] wholeNumbers = Table(WholeCount, i => i.ToString(CultureInfo.CurrentCulture));
    private static readonly string[] twoDigitNumbers = Table(TwoDigitCount, i => i.ToString("00", CultureInfo.CurrentCulture));
    private static readonly string[] percentages = Table(PercentageCount, i => (i * 0.1).ToString("0.0", CultureInfo.CurrentCulture));

    /// <summary>The number in plain decimal, from 0 to 199,999.</summary>
    public static string IntToText(int number) => Entry(wholeNumbers, number);

    /// <summary>The same as <see cref="IntToText"/>.</summary>
    public static string ToText(int number) => IntToText(number);

    /// <summary>The number truncated towards zero, in plain decimal from 0 to 199,999.</summary>
    public static string ToIntText(float numberF) => Entry(wholeNumbers, numberF);

    /// <summary>The number with two digits, from 00 to 59 (minutes or seconds of a clock).</summary>
    public static string IntToTimeText(int number) => Entry(twoDigitNumbers, number);

    /// <summary>The percentage rounded to one decimal (halves to the even digit), from 0.0 to 100.0.</summary>
    public static string PercentageToText(float percentage) =>
        Entry(percentages, Math.Round(percentage, 1, MidpointRounding.ToEven) * 10);

    /// <summary>Whole minutes and the seconds left, as in "2m 5s"; formatted at each call.</summary>
    public static string SecondsToMinuteText(int secs) =>
        string.Create(CultureInfo.CurrentCulture, $"{secs / 60}m {secs % 60}s");

    private static string[] Table(int count, Func<int, string> text)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++)
        {
            table[i] = text(i);
        }
        return table;
    }

    private static string Entry(string[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];

    // Clamped before the conversion to an integer, which is undefined for NaN and values beyond its range.
    private static string Entry(string[] table, double index) =>
        double.IsNaN(index) ? table[0] : table[(int)Math.Clamp(index, 0, table.Length - 1)];
}
