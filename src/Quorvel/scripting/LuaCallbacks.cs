using NLua.Method;

namespace Vell.Lua.Binding;

/// <summary>
/// How Lua functions become the game's callbacks. The binding's own wrappers fail inside themselves when a function
/// returns more values than the delegate has (a callback written as <c>function() return x end</c>, or a .NET
/// callback handed back through Lua), so these two take what they need and nothing else.
/// </summary>
internal static class LuaCallbacks
{
    private static int registered;

    /// <summary>Installs the wrappers for <see cref="Action"/> and <see cref="Func{Boolean}"/>, once per process.</summary>
    public static void Register(NLua.Lua lua)
    {
        if (Interlocked.Exchange(ref registered, 1) == 0)
        {
            lua.RegisterLuaDelegateType(typeof(Action), typeof(LuaAction));
            lua.RegisterLuaDelegateType(typeof(Func<bool>), typeof(LuaPredicate));
        }
    }
}

/// <summary>A Lua function called as an <see cref="Action"/>: whatever it returns is dropped.</summary>
public sealed class LuaAction : LuaDelegate
{
    public void CallFunction() => Function.Call();
}

/// <summary>A Lua function called as a predicate: it must return a boolean.</summary>
public sealed class LuaPredicate : LuaDelegate
{
    public bool CallFunction()
    {
        object[] results = Function.Call();
        return results.Length > 0 && results[0] is bool answer
            ? answer
            : throw new InvalidOperationException("A condition written in Lua must return a boolean.");
    }
}
