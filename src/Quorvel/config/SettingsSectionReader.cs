using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Quorvel.Config;

/// <summary>
/// Reads a section of the settings file into a settings object key by key, so that one bad value costs only itself:
/// a value of the wrong type keeps the default, a number outside its <see cref="RangeAttribute"/> is moved to the
/// nearest bound, each with a warning naming the key. Nested objects are read the same way.
/// </summary>
internal sealed class SettingsSectionReader
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private readonly ILog log;
    private readonly string file;

    public SettingsSectionReader(ILog log, string file)
    {
        this.log = log;
        this.file = file;
    }

    /// <summary>Fills <paramref name="target"/> (holding its defaults) from <paramref name="members"/>.</summary>
    /// <returns>True when a value was repaired, so the section should be written back.</returns>
    public bool Read(JsonObject members, object target, string keyPath)
    {
        bool repaired = false;
        foreach (PropertyInfo property in Settable(target.GetType()))
        {
            if (!members.TryGetPropertyValue(property.Name, out JsonNode? member))
            {
                continue;
            }
            string key = keyPath + "." + property.Name;
            object? current = property.GetValue(target);
            if (member is JsonObject nested && current != null && IsSettingsObject(property.PropertyType))
            {
                repaired |= Read(nested, current, key);
                continue;
            }
            if (!TryConvert(member, property.PropertyType, out object? value))
            {
                log.Warning($"Setting '{key}' in {file} is {Describe(member)}, not {TypeName(property.PropertyType)}; the default {Describe(current)} is used.");
                repaired = true;
                continue;
            }
            if (property.GetCustomAttribute<RangeAttribute>() is RangeAttribute range && OutOfRange(value, range, property.PropertyType, out object? bound))
            {
                log.Warning($"Setting '{key}' in {file} is {Describe(member)}, outside {range.Minimum} to {range.Maximum}; {Describe(bound)} is used.");
                value = bound;
                repaired = true;
            }
            property.SetValue(target, value);
        }
        return repaired;
    }

    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0);

    private static bool IsSettingsObject(Type type) => type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) != null;

    private static bool TryConvert(JsonNode? member, Type type, out object? value)
    {
        value = null;
        if (member == null)
        {
            return false;
        }
        try
        {
            value = member.Deserialize(type, Json);
            return value != null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>True when <paramref name="value"/> lies outside the range; <paramref name="bound"/> is then the nearest bound.</summary>
    private static bool OutOfRange(object? value, RangeAttribute range, Type type, out object? bound)
    {
        bound = value;
        if (value is not IConvertible number)
        {
            return false;
        }
        double d = number.ToDouble(CultureInfo.InvariantCulture);
        double min = Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture);
        double max = Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture);
        if (d >= min && d <= max)
        {
            return false;
        }
        bound = Convert.ChangeType(d > max ? max : min, type, CultureInfo.InvariantCulture);
        return true;
    }

    private static string Describe(JsonNode? node)
    {
        string text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "...";
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string TypeName(Type type) => type switch
    {
        _ when type == typeof(string) => "text",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) || type == typeof(short) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)),
        _ => "an object",
    };
}
