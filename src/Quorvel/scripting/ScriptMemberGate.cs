using Vell.Lua;

namespace Vell.Lua.Binding;

/// <summary>
/// Decides which members of a .NET object a script may reach: exactly those that <see cref="ScriptApi"/> lists for the
/// object's type. Everything else (context, host, services, reflection through GetType) stays hidden by default.
/// </summary>
internal static class ScriptMemberGate
{
    /// <summary>True when <paramref name="name"/> is a script-visible member of <paramref name="target"/>'s type.</summary>
    public static bool IsVisible(object? target, string? name) =>
        target != null && !string.IsNullOrEmpty(name) && ScriptApi.Of(target.GetType()).Has(name);
}
