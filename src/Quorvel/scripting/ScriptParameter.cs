/*
 * Reads a method's parameters by reflection and caches the array, which ScriptDispatch uses to
 * choose overloads by length and convert arguments.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vell.Lua.Binding;

/// <summary>What one parameter of a script-visible method accepts, read once per method.</summary>
internal sealed record ScriptParameter(string Name, Type Type, bool AcceptsNil)
{
    private static readonly ConcurrentDictionary<MethodInfo, ScriptParameter[]> cache = new();

    public static ScriptParameter[] Of(MethodInfo method) => cache.GetOrAdd(method, static m =>
    {
        var nullability = new NullabilityInfoContext();
        // Value types, even nullable ones, refuse nil; a reference type without nullable
        // annotations accepts it, as its state is Unknown.
        return m.GetParameters()
            .Select(p => new ScriptParameter(
                p.Name ?? "argument", p.ParameterType,
                !p.ParameterType.IsValueType && nullability.Create(p).WriteState != NullabilityState.NotNull))
            .ToArray();
    });
}
