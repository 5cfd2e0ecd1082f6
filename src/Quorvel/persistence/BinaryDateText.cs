using System.Globalization;

namespace Quorvel.Persistence;

/// <summary>
/// A point in time as the decimal text of its binary form: UTC ticks in the low 62 bits and the UTC kind (01) in the
/// top two, that is ticks + 2^62.
/// </summary>
public static class BinaryDateText
{
    public static string Write(DateTime time) => time.ToUniversalTime().ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The UTC time the text stands for; <paramref name="utcNow"/> when the text is empty or not a valid binary date.</summary>
    public static DateTime Read(string? text, DateTime utcNow)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            return utcNow;
        }
        try
        {
            return DateTime.FromBinary(binary).ToUniversalTime();
        }
        catch (ArgumentException)
        {
            return utcNow;
        }
    }
}
