using System.Globalization;

namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>
/// One value as the service holds it: text, read as a number or a flag on demand. A reading that does not fit the
/// text gives 0 or false instead of failing, so a mistyped value on the server cannot stop the game.
/// </summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    private static readonly string[] trueTexts = ["1", "true", "t", "yes", "y", "on"];

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0d;

    /// <summary>The whole number; a decimal text is cut towards zero.</summary>
    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l) ? l
        : double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d)
            ? (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue)
            : 0L;

    public bool BooleanValue => trueTexts.Contains(StringValue?.Trim(), StringComparer.OrdinalIgnoreCase);
}
