/*
 * Gives the scripting tests a small object whose marked members Lua can call, and whose unmarked
 * properties let C# see what a script stored or triggered.
 */
using Vell.Lua;

namespace Quorvel.Tests.Scripting;

/// <summary>An object exposed to scripts: its own members must be callable, the runtime's must not.</summary>
public sealed class ScriptProbe
{
    [ScriptCallable]
    public string Name => "probe";

    public Action? Action { get; private set; }

    public Func<bool>? Condition { get; private set; }

    [ScriptCallable]
    public int Twice(int value) => value * 2;

    public int Calls { get; private set; }

    /// <summary>
    /// The returned delegate holds on to this probe, so invoking it raises `Calls` here even after
    /// it has passed through Lua.
    /// </summary>
    [ScriptCallable]
    public Action Callback() => () => Calls++;

    [ScriptCallable]
    public ScriptProbe Another() => new();

    [ScriptCallable]
    public void Fail() => throw new InvalidOperationException("probe failed");

    [ScriptCallable]
    public void Store(Action action, Func<bool> condition)
    {
        Action = action;
        Condition = condition;
    }
}
