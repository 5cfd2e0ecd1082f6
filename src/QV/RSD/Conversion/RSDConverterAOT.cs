using System.Globalization;

namespace RSD;

/// <summary>
/// The game-data converter: a fixed table of types, no general conversion. Empty text is no value; text that
/// does not parse as a number gives 0, a bool other than "true" gives false, an unknown enumerator no value.
/// Numbers are read with a decimal point whatever the machine's culture, so that the shipped data reads the same everywhere.
/// </summary>
public sealed class RSDConverterAOT : RSDConverterBase
{
    protected override object? EmptyValue(Type type) => null;

    protected override object? ConvertValue(string text, Type type)
    {
        if (type.IsEnum)
        {
            return ToEnum(text, type);
        }
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase),
            TypeCode.Int16 => short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out short s) ? s : (short)0,
            TypeCode.UInt16 => ushort.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ushort us) ? us : (ushort)0,
            TypeCode.Int32 => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0,
            TypeCode.UInt32 => uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint ui) ? ui : 0u,
            TypeCode.Int64 => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l) ? l : 0L,
            TypeCode.UInt64 => ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong ul) ? ul : 0UL,
            TypeCode.Single => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f,
            TypeCode.Double => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0d,
            _ => null,
        };
    }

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
