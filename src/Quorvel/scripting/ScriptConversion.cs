/*
 * Converts one Lua argument for one parameter at a time, without keeping state. ScriptDispatch
 * calls it for each parameter of an overload and treats a returned text as the reason to try the
 * next one. The branch is picked by the parameter's exact declared type, and whatever no branch
 * takes ends in a refusal.
 */
using NLua;
using Vell.Commands;

namespace Vell.Lua.Binding;

/// <summary>
/// Turns a script's argument into the value a parameter takes, or says what the parameter expected. Lua's own rules
/// where they are clear: a number serves as a string, a whole float as an integer; booleans are only true and false;
/// numbers must be finite. Lua functions become callbacks through <see cref="ScriptCallback"/>.
/// </summary>
internal static class ScriptConversion
{
    /// <returns>Null when converted; else what the parameter expected ("a string").</returns>
    public static string? TryConvert(ScriptValue value, ScriptParameter parameter, Func<LuaFunction, ScriptCallback> callbacks, out object? result)
    {
        result = null;
        // Comes first because missing trailing arguments also arrive as nil. A nil that the
        // parameter does not accept falls through and is refused below.
        if (value.Kind == ScriptValueKind.Nil && parameter.AcceptsNil)
        {
            return null;
        }
        Type type = parameter.Type;
        if (type == typeof(string))
        {
            return ToText(value, out result);
        }
        if (type == typeof(int))
        {
            return ToWhole(value, out result);
        }
        if (type == typeof(float) || type == typeof(double))
        {
            return ToReal(value, type, out result);
        }
        if (type == typeof(bool))
        {
            // The raw value is stored even on refusal, so callers must go by the returned text,
            // not by the result.
            result = value.Value;
            return value.Kind == ScriptValueKind.Boolean ? null : "a boolean (true or false)";
        }
        if (type == typeof(Action) && value.Value is LuaFunction action)
        {
            result = callbacks(action).AsAction();
            return null;
        }
        if (type == typeof(Func<bool>) && value.Value is LuaFunction condition)
        {
            result = callbacks(condition).AsPredicate();
            return null;
        }
        if (value.Kind == ScriptValueKind.GameObject && type.IsInstanceOfType(value.Value))
        {
            result = value.Value;
            return null;
        }
        return Expected(type);
    }

    private static string? ToText(ScriptValue value, out object? result)
    {
        result = value.Kind switch
        {
            ScriptValueKind.String => value.Value,
            ScriptValueKind.Number => value.NumberText(),
            _ => null,
        };
        return result == null ? "a string" : null;
    }

    private static string? ToWhole(ScriptValue value, out object? result)
    {
        // Lua integers and floats both land here: 3 and 3.0 give 3, while 3.5, 2147483648 and the
        // string "3" are refused.
        result = value.Value switch
        {
            long whole when whole is >= int.MinValue and <= int.MaxValue => (int)whole,
            double real when double.IsInteger(real) && real is >= int.MinValue and <= int.MaxValue => (int)real,
            _ => null,
        };
        return result == null ? "a 32-bit whole number" : null;
    }

    private static string? ToReal(ScriptValue value, Type type, out object? result)
    {
        double? number = value.Value switch
        {
            long whole => whole,
            double real => real,
            _ => null,
        };
        // Finiteness is checked after narrowing: 1e300 passes for a double but becomes infinity as
        // a float, so a float parameter refuses it.
        bool finite = number is double n && (type == typeof(float) ? float.IsFinite((float)n) : double.IsFinite(n));
        // The cast to object boxes a real float; without it the conditional would widen to double,
        // which reflection does not pass to a float parameter.
        result = !finite ? null : type == typeof(float) ? (object)(float)number!.Value : number!.Value;
        return finite ? null : "a finite number";
    }

    private static string Expected(Type type) =>
        type == typeof(Action) ? "a function"
        : type == typeof(Func<bool>) ? "a function that returns a boolean"
        : typeof(ICommand).IsAssignableFrom(type) ? "a command" + (type == typeof(BaseCommand) || type == typeof(ICommand) ? "" : " (" + type.Name + ")")
        : "a " + type.Name;
}
