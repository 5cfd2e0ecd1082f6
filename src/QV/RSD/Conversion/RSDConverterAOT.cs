using System.Globalization;

namespace RSD;

/// <summary>
/// The game-data converter: a fixed table of types, no general conversion. Empty text is no value; text that
/// does not parse as a number gives 0, a bool other than "true" gives false, an unknown enumerator no value.
/// Numbers are read with a decimal point whatever the machine's culture, so that the shipped data reads the same everywhere.
/// Such text is not an error of the conversion, but <see cref="Expected"/> tells it apart for the reader to report.
/// </summary>
public sealed class RSDConverterAOT : RSDConverterBase, IRSDCellCheck
{
    public string? Expected(string? text, Type type)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        if (type.IsEnum)
        {
            return ToEnum(text, type) == null ? "one of " + string.Join(", ", Enum.GetNames(type)) : null;
        }
        TypeCode code = Type.GetTypeCode(type);
        return code switch
        {
            TypeCode.Boolean => text.Equals("true", StringComparison.OrdinalIgnoreCase) || text.Equals("false", StringComparison.OrdinalIgnoreCase) ? null : "true or false",
            TypeCode.Single or TypeCode.Double => ParseNumber(text, code) == null ? "a number" : null,
            _ => IsNumber(code) && ParseNumber(text, code) == null ? "a whole number" : null,
        };
    }

    protected override object? EmptyValue(Type type) => null;

    protected override object? ConvertValue(string text, Type type)
    {
        if (type.IsEnum)
        {
            return ToEnum(text, type);
        }
        TypeCode code = Type.GetTypeCode(type);
        if (code == TypeCode.Boolean)
        {
            return string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);
        }
        return IsNumber(code) ? ParseNumber(text, code) ?? System.Convert.ChangeType(0, code, CultureInfo.InvariantCulture) : null;
    }

    private static bool IsNumber(TypeCode code) => code is >= TypeCode.Int16 and <= TypeCode.Double;

    // The value of a number cell, or null when its text is not a number of that type.
    private static object? ParseNumber(string text, TypeCode code) => code switch
    {
        TypeCode.Int16 => short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out short s) ? s : null,
        TypeCode.UInt16 => ushort.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ushort us) ? us : null,
        TypeCode.Int32 => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : null,
        TypeCode.UInt32 => uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint ui) ? ui : null,
        TypeCode.Int64 => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l) ? l : null,
        TypeCode.UInt64 => ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong ul) ? ul : null,
        TypeCode.Single => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : null,
        TypeCode.Double => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : null,
        _ => null,
    };

    private static object? ToEnum(string text, Type type)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number))
        {
            return Enum.ToObject(type, number);
        }
        string? name = Enum.GetNames(type).FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        return name == null ? null : Enum.Parse(type, name);
    }
}
