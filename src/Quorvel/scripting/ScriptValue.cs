using System.Globalization;
using NLua;

namespace Vell.Lua.Binding;

/// <summary>One argument as a script passed it, read off the Lua stack before any conversion.</summary>
internal readonly struct ScriptValue
{
    private ScriptValue(ScriptValueKind kind, object? value, string? typeName = null)
    {
        Kind = kind;
        Value = value;
        TypeName = typeName;
    }

    public ScriptValueKind Kind { get; }

    /// <summary>The boolean, long or double, string, <see cref="LuaFunction"/> or game object; null otherwise.</summary>
    public object? Value { get; }

    /// <summary>Lua's name of the type of a value the host has no use for (table, userdata, thread).</summary>
    public string? TypeName { get; }

    public static ScriptValue Nil { get; } = new(ScriptValueKind.Nil, null);

    public static ScriptValue Of(bool value) => new(ScriptValueKind.Boolean, value);

    public static ScriptValue Of(long value) => new(ScriptValueKind.Number, value);

    public static ScriptValue Of(double value) => new(ScriptValueKind.Number, value);

    public static ScriptValue Of(string value) => new(ScriptValueKind.String, value);

    public static ScriptValue Of(LuaFunction function) => new(ScriptValueKind.Function, function);

    public static ScriptValue GameObject(object target) => new(ScriptValueKind.GameObject, target);

    public static ScriptValue Other(string typeName) => new(ScriptValueKind.Other, null, typeName);

    /// <summary>The value in words, for error messages: "a string", "nil", "the number 1.5", "a game object (Sequential)".</summary>
    public string Describe() => Kind switch
    {
        ScriptValueKind.Nil => "nil",
        ScriptValueKind.Boolean => "a boolean",
        // A number is refused for its value as often as for its kind (not whole, too large for the game's floats).
        ScriptValueKind.Number => "the number " + NumberText(),
        ScriptValueKind.String => "a string",
        ScriptValueKind.Function => "a function",
        ScriptValueKind.GameObject => "a game object (" + Value!.GetType().Name + ")",
        _ => "a " + TypeName,
    };

    /// <summary>A number as Lua writes it when it turns one into a string.</summary>
    public string NumberText() => Value switch
    {
        long whole => whole.ToString(CultureInfo.InvariantCulture),
        double real when double.IsNaN(real) => "nan",
        double real when double.IsInfinity(real) => real > 0 ? "inf" : "-inf",
        double real when double.IsInteger(real) && Math.Abs(real) < 1e15 => real.ToString("0.0", CultureInfo.InvariantCulture),
        double real => real.ToString("G14", CultureInfo.InvariantCulture),
        _ => "",
    };
}

internal enum ScriptValueKind
{
    Nil,
    Boolean,
    Number,
    String,
    Function,
    GameObject,
    Other,
}
