using System.ComponentModel;
using System.Globalization;
using Engine.Diagnostics;

namespace RSD;

/// <summary>
/// The general converter: empty text gives the type's default, and any type with a text conversion of the
/// platform converts through it. Text that such a conversion rejects raises its error, which the row reader logs.
/// </summary>
public sealed class RSDConverterDefault : RSDConverterBase
{
    private readonly ILog log;

    public RSDConverterDefault(ILog log) => this.log = log;

    protected override object? EmptyValue(Type type) => DefaultOf(type);

    protected override object? ConvertValue(string text, Type type)
    {
        TypeConverter converter = TypeDescriptor.GetConverter(type);
        if (!converter.CanConvertFrom(typeof(string)))
        {
            log.Warning(string.Format(CultureInfo.InvariantCulture, "[RSDConverter] ConvertValue : Failed to find converter for '{0}'", type));
            return DefaultOf(type);
        }
        return converter.ConvertFromString(null, CultureInfo.InvariantCulture, text);
    }
}
