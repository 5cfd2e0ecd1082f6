using System.Reflection;
using NLua;

namespace Vell.Lua.Binding;

/// <summary>
/// Calls a script-visible method by name. The overloads with as many parameters as the script passed arguments are
/// tried first, then those with more (the missing trailing arguments are nil); the first whose parameters all accept
/// the arguments is called. Anything else is refused with a message that names the operation, the argument and what
/// it expected, and an exception inside the operation comes back as its message.
/// </summary>
internal static class ScriptDispatch
{
    /// <exception cref="ScriptCallException">The call is refused or the operation failed.</exception>
    public static object? Call(object target, string name, IReadOnlyList<ScriptValue> args, Func<LuaFunction, ScriptCallback> callbacks)
    {
        IReadOnlyList<MethodInfo> overloads = ScriptApi.Of(target.GetType()).Overloads(name);
        if (overloads.Count == 0)
        {
            throw new ScriptCallException($"{name} is not an operation of {target.GetType().Name}");
        }
        string? firstProblem = null;
        foreach (MethodInfo method in overloads.Where(m => ScriptParameter.Of(m).Length == args.Count)
            .Concat(overloads.Where(m => ScriptParameter.Of(m).Length > args.Count)))
        {
            object?[]? converted = Convert(name, ScriptParameter.Of(method), args, callbacks, out string? problem);
            if (converted != null)
            {
                return Invoke(target, name, method, converted);
            }
            firstProblem ??= problem;
        }
        throw new ScriptCallException(firstProblem ?? CountProblem(name, overloads, args.Count));
    }

    private static object?[]? Convert(
        string name, ScriptParameter[] parameters, IReadOnlyList<ScriptValue> args, Func<LuaFunction, ScriptCallback> callbacks, out string? problem)
    {
        var converted = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            ScriptValue arg = i < args.Count ? args[i] : ScriptValue.Nil;
            string? expected = ScriptConversion.TryConvert(arg, parameters[i], callbacks, out converted[i]);
            if (expected != null)
            {
                string given = i < args.Count ? arg.Describe() : "nothing";
                problem = $"{name}: argument {i + 1} ({parameters[i].Name}) must be {expected}, not {given}";
                return null;
            }
        }
        problem = null;
        return converted;
    }

    private static object? Invoke(object target, string name, MethodInfo method, object?[] args)
    {
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            throw new ScriptCallException(name + ": " + ex.InnerException.Message);
        }
    }

    private static string CountProblem(string name, IReadOnlyList<MethodInfo> overloads, int given)
    {
        string counts = string.Join(" or ", overloads.Select(m => ScriptParameter.Of(m).Length).Distinct());
        return $"{name} takes {counts} argument{(counts == "1" ? "" : "s")}, not {given}";
    }
}
