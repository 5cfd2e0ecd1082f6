using KeraLua;
using LuaState = KeraLua.Lua;
using NativeFunction = KeraLua.LuaFunction;
using LuaFunction = NLua.LuaFunction;

namespace Vell.Lua.Binding;

/// <summary>
/// The native functions through which the sandbox's proxies reach the game: call a method, read a member, free an
/// object number, name an object, read the clock. Each reads its arguments off the Lua stack itself, catches every
/// exception, and answers with a kind code and a value (0 a plain value, 1 an object number, 2 an error message for
/// the caller to raise, 3 "a method"), so no error ever unwinds through .NET frames and nothing the binding caches
/// takes part.
/// </summary>
internal sealed class ScriptBoundary
{
    private const int Plain = 0;
    private const int Object = 1;
    private const int Failure = 2;
    private const int Method = 3;

    private readonly NLua.Lua lua;
    private readonly ScriptObjects objects;
    private readonly LuaMemoryLimit memory;
    private readonly Func<LuaFunction, ScriptCallback> callbacks;
    private readonly ScriptClock clock;
    private readonly NativeFunction invoke;
    private readonly NativeFunction member;
    private readonly NativeFunction release;
    private readonly NativeFunction describe;
    private readonly NativeFunction now;

    public ScriptBoundary(NLua.Lua lua, ScriptObjects objects, LuaMemoryLimit memory, Func<LuaFunction, ScriptCallback> callbacks, ScriptClock clock)
    {
        this.clock = clock;
        this.lua = lua;
        this.objects = objects;
        this.memory = memory;
        this.callbacks = callbacks;
        invoke = Invoke;
        member = Member;
        release = Release;
        describe = Describe;
        now = Now;
    }

    /// <summary>Told of every method call before the method runs, with the script's chunk and line; null for no one.</summary>
    public Action<ScriptCall>? Observer { get; set; }

    /// <summary>A table of the native functions, for the sandbox's setup.</summary>
    public NLua.LuaTable Functions()
    {
        LuaState state = lua.State;
        using (memory.Host())
        {
            state.NewTable();
            Add(state, "invoke", invoke);
            Add(state, "member", member);
            Add(state, "release", release);
            Add(state, "describe", describe);
            Add(state, "now", now);
            return new NLua.LuaTable(state.Ref(LuaRegistry.Index), lua);
        }
    }

    private static void Add(LuaState state, string name, NativeFunction function)
    {
        state.PushCFunction(function);
        state.SetField(-2, name);
    }

    // (id, name, args...) -> kind, value
    private int Invoke(IntPtr pointer)
    {
        LuaState state = LuaState.FromIntPtr(pointer);
        using LuaMemoryLimit.HostScope scope = memory.Host();
        using ScriptClock.GameWork work = clock.Game();
        string name = state.ToString(2, false) ?? "?";
        try
        {
            object target = Target(state, name);
            var args = new List<ScriptValue>();
            for (int i = 3; i <= state.GetTop(); i++)
            {
                args.Add(Read(state, i));
            }
            Observer?.Invoke(Observed(state, target, name, args));
            return Answer(state, ScriptDispatch.Call(target, name, args, callbacks));
        }
        catch (ScriptCallException ex)
        {
            return Fail(state, ex.Message);
        }
        catch (Exception ex)
        {
            // The one place where any failure of the game under a script's call is turned into the script's error.
            return Fail(state, name + ": " + ex.Message);
        }
    }

    // (id, name) -> kind, value
    private int Member(IntPtr pointer)
    {
        LuaState state = LuaState.FromIntPtr(pointer);
        using LuaMemoryLimit.HostScope scope = memory.Host();
        using ScriptClock.GameWork work = clock.Game();
        string name = state.ToString(2, false) ?? "?";
        try
        {
            object target = Target(state, name);
            ScriptType type = ScriptApi.Of(target.GetType());
            if (type.Overloads(name).Count > 0)
            {
                state.SetTop(0);
                state.PushInteger(Method);
                return 1;
            }
            return Answer(state, type.Property(name)?.GetValue(target));
        }
        catch (Exception ex)
        {
            return Fail(state, name + ": " + (ex.InnerException ?? ex).Message);
        }
    }

    private int Release(IntPtr pointer)
    {
        LuaState state = LuaState.FromIntPtr(pointer);
        if (state.IsInteger(1))
        {
            objects.Release(state.ToInteger(1));
        }
        return 0;
    }

    private int Describe(IntPtr pointer)
    {
        LuaState state = LuaState.FromIntPtr(pointer);
        using LuaMemoryLimit.HostScope scope = memory.Host();
        object? target = state.IsInteger(1) ? objects.Find(state.ToInteger(1)) : null;
        state.PushString("game object " + (target?.GetType().Name ?? "(gone)"));
        return 1;
    }

    private int Now(IntPtr pointer)
    {
        LuaState.FromIntPtr(pointer).PushNumber(clock.Seconds);
        return 1;
    }

    private static ScriptCall Observed(LuaState state, object target, string name, List<ScriptValue> args)
    {
        (string source, int line) = ScriptPlace(state);
        object?[] values = args.Select(arg => arg.Kind switch
        {
            ScriptValueKind.Function => "function",
            ScriptValueKind.Other => arg.TypeName,
            _ => arg.Value is long whole ? (double)whole : arg.Value,
        }).ToArray();
        return new ScriptCall(target, name, source, line, values);
    }

    // The innermost Lua function on the stack that is not the sandbox's own (its method wrapper calls this host).
    private static (string Source, int Line) ScriptPlace(LuaState state)
    {
        var info = new LuaDebug();
        for (int level = 1; state.GetStack(level, ref info) != 0; level++)
        {
            state.GetInfo("Sl", ref info);
            if (info.What != "C" && info.ShortSource != SandboxSource)
            {
                return (ChunkName(info.ShortSource), info.CurrentLine);
            }
        }
        return ("?", 0);
    }

    private const string SandboxSource = "[string \"" + LuaSandbox.ChunkName + "\"]";

    // Lua shows a chunk named without a leading "@" or "=" as [string "name"]; the name alone is what a reader wants.
    private static string ChunkName(string shortSource) =>
        shortSource.StartsWith("[string \"", StringComparison.Ordinal) && shortSource.EndsWith("\"]", StringComparison.Ordinal)
            ? shortSource[9..^2]
            : shortSource;

    private object Target(LuaState state, string name) =>
        state.IsInteger(1) && objects.Find(state.ToInteger(1)) is { } target
            ? target
            : throw new ScriptCallException(name + ": the game object is no longer there");

    private ScriptValue Read(LuaState state, int index) => state.Type(index) switch
    {
        LuaType.Nil or LuaType.None => ScriptValue.Nil,
        LuaType.Boolean => ScriptValue.Of(state.ToBoolean(index)),
        LuaType.Number => state.IsInteger(index) ? ScriptValue.Of(state.ToInteger(index)) : ScriptValue.Of(state.ToNumber(index)),
        LuaType.String => ScriptValue.Of(state.ToString(index, false) ?? ""),
        LuaType.Function => ScriptValue.Of(Hold(state, index)),
        LuaType.Table => Proxied(state, index),
        LuaType type => ScriptValue.Other(type.ToString().ToLowerInvariant()),
    };

    private LuaFunction Hold(LuaState state, int index)
    {
        state.PushCopy(index);
        return new LuaFunction(state.Ref(LuaRegistry.Index), lua);
    }

    private ScriptValue Proxied(LuaState state, int index)
    {
        state.GetField(LuaRegistry.Index, LuaSandbox.HandlesKey);
        state.PushCopy(index);
        state.RawGet(-2);
        object? target = state.IsInteger(-1) ? objects.Find(state.ToInteger(-1)) : null;
        state.Pop(2);
        return target != null ? ScriptValue.GameObject(target) : ScriptValue.Other("table");
    }

    private int Answer(LuaState state, object? result)
    {
        state.SetTop(0);
        switch (result)
        {
            case null:
                state.PushInteger(Plain);
                state.PushNil();
                break;
            case bool truth:
                state.PushInteger(Plain);
                state.PushBoolean(truth);
                break;
            case string text:
                state.PushInteger(Plain);
                state.PushString(text);
                break;
            case int or long or short or byte:
                state.PushInteger(Plain);
                state.PushInteger(Convert.ToInt64(result, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case float or double:
                state.PushInteger(Plain);
                state.PushNumber(Convert.ToDouble(result, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                state.PushInteger(Object);
                state.PushInteger(objects.IdOf(result));
                break;
        }
        return 2;
    }

    private static int Fail(LuaState state, string message)
    {
        state.SetTop(0);
        state.PushInteger(Failure);
        state.PushString(message);
        return 2;
    }
}
