using System.Collections.Concurrent;
using System.Reflection;

namespace RSD;

/// <summary>
/// Resolves the class names that sheet descriptions carry to row types, searching every loaded assembly:
/// the row classes live in the game, which this framework cannot name at build time.
/// </summary>
public static class RSDTypeLookup
{
    // Only hits are kept: an assembly loaded later may still bring a name that is missing now.
    private static readonly ConcurrentDictionary<string, Type> Found = new(StringComparer.Ordinal);

    /// <summary>The type named <paramref name="className"/> (namespace-qualified), or null when no loaded assembly has it.</summary>
    public static Type? Resolve(string? className)
    {
        if (string.IsNullOrWhiteSpace(className))
        {
            return null;
        }
        if (Found.TryGetValue(className, out Type? cached))
        {
            return cached;
        }
        Type? type = Search(className);
        if (type != null)
        {
            Found[className] = type;
        }
        return type;
    }

    private static Type? Search(string className)
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type? type = assembly.GetType(className, throwOnError: false);
            if (type != null)
            {
                return type;
            }
        }
        return null;
    }
}
