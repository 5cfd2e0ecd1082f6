using System.Globalization;

namespace QV.RemoteConfig;

/// <summary>
/// A value of the configuration sheet. The text is parsed strictly, with a decimal point: a number or a
/// boolean read from text that is not one raises <see cref="FormatException"/>.
/// </summary>
public sealed class GoogleSheetConfigValue : IConfigValue
{
    public GoogleSheetConfigValue(string paramKey, string? paramValue)
    {
        Key = paramKey;
        String = paramValue ?? "";
    }

    public string Key { get; }

    public string String { get; }

    public float Float => float.Parse(String, NumberStyles.Float, CultureInfo.InvariantCulture);

    public double Double => double.Parse(String, NumberStyles.Float, CultureInfo.InvariantCulture);

    public int Int => int.Parse(String, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public long Long => long.Parse(String, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public bool Boolean => bool.Parse(String);

    public override string ToString() => $"{Key}: {String}";
}
