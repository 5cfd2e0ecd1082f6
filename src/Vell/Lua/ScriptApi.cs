using System.Collections.Concurrent;
using System.Reflection;

namespace Vell.Lua;

/// <summary>
/// What level scripts can reach of each .NET type: the public instance methods and properties marked
/// <see cref="ScriptCallableAttribute"/>, by name. Everything else is hidden. The script host dispatches through this
/// catalog only, and the level-script reference is generated from it.
/// </summary>
public static class ScriptApi
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, ScriptType> types = new();

    /// <summary>The script-visible members of <paramref name="type"/> (its own and its base types').</summary>
    public static ScriptType Of(Type type) => types.GetOrAdd(type, static t => new ScriptType(t, MethodsOf(t), PropertiesOf(t)));

    /// <summary>
    /// The types a script can meet starting from <paramref name="root"/>: the root and, transitively, the declared
    /// result types of script-visible members, in the order first met. Objects met at run time may be of subtypes.
    /// </summary>
    public static IReadOnlyList<Type> ReachableFrom(Type root)
    {
        var found = new List<Type> { root };
        for (int i = 0; i < found.Count; i++)
        {
            foreach (Type next in Of(found[i]).ResultTypes())
            {
                if (!found.Contains(next) && Of(next).HasMembers)
                {
                    found.Add(next);
                }
            }
        }
        return found;
    }

    private static Dictionary<string, MethodInfo[]> MethodsOf(Type type) => type.GetMethods(Visible)
        .Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition && m.IsDefined(typeof(ScriptCallableAttribute), inherit: true))
        .GroupBy(m => m.Name, StringComparer.Ordinal)
        .ToDictionary(g => g.Key, g => g.OrderBy(m => m.GetParameters().Length).ToArray(), StringComparer.Ordinal);

    private static Dictionary<string, PropertyInfo> PropertiesOf(Type type) => type.GetProperties(Visible)
        .Where(p => p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0
            && p.IsDefined(typeof(ScriptCallableAttribute), inherit: true))
        .GroupBy(p => p.Name, StringComparer.Ordinal)
        .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
}
