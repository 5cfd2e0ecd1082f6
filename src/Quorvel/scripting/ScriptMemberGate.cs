using System.Collections.Concurrent;
using System.Reflection;

namespace Vell.Lua.Binding;

/// <summary>
/// Decides which members of a .NET object a script may reach. Members that the runtime library or the binding
/// declare (GetType, a delegate's Method and Target, an exception's TargetSite, a task's internals) are ways into
/// reflection and through it to anything in the process, so scripts see only the members that the game's own types
/// declare.
/// </summary>
internal static class ScriptMemberGate
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<Assembly, bool> hiddenAssemblies = new();

    /// <summary>True when a member named <paramref name="name"/> of <paramref name="target"/> is declared by a game type.</summary>
    public static bool IsVisible(object? target, string? name)
    {
        if (target == null || string.IsNullOrEmpty(name))
        {
            return false;
        }
        foreach (MemberInfo member in target.GetType().GetMember(name, Visible))
        {
            if (member.DeclaringType != null && !IsHidden(member.DeclaringType.Assembly))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsHidden(Assembly assembly) => hiddenAssemblies.GetOrAdd(assembly, static a =>
    {
        if (a == typeof(object).Assembly || a == typeof(NLua.Lua).Assembly || a == typeof(KeraLua.Lua).Assembly)
        {
            return true;
        }
        string name = a.GetName().Name ?? "";
        return name is "System" or "mscorlib" or "netstandard"
            || name.StartsWith("System.", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.", StringComparison.Ordinal);
    });
}
