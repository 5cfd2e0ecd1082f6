using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vell.Analytics.Tracking.Trackers;

/// <summary>
/// The public instance properties of a record type in declaration order, read once per type. The compiler emits
/// properties in source order, so their metadata tokens give that order even where reflection lists them otherwise.
/// </summary>
internal static class RecordProperties
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> cache = new();

    public static PropertyInfo[] Of(Type type) => cache.GetOrAdd(type, static t => t
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.GetIndexParameters().Length == 0 && p.CanRead)
        .OrderBy(p => p.MetadataToken)
        .ToArray());

    /// <summary>The value's text as analytics receives it: enumerator names, invariant numbers; null when absent.</summary>
    public static string? Text(object? value) => value switch
    {
        null => null,
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
