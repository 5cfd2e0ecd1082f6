using System.Text;
using NLua;
using NLua.Exceptions;

namespace Vell.Lua.Binding;

/// <summary>
/// An <see cref="ILuaEnv"/> over one sandboxed state of the NLua binding (Lua 5.4). Scripts keep the safe standard
/// libraries (base functions, string, table, math, utf8, coroutine, os.time/clock/date/difftime, debug.traceback),
/// load text chunks only, find modules only through the added loaders, and reach nothing of .NET but the objects
/// the host stores in their tables and the members those objects' own types declare. Main thread only.
/// </summary>
public sealed class LuaEnvAdapter : ILuaEnv
{
    /// <summary>The default of <see cref="InstructionLimit"/>: far beyond any level's top-level code.</summary>
    public const int DefaultInstructionLimit = 100_000_000;

    private readonly NLua.Lua luaEnv;
    private readonly LuaTableAdapter globalTable;
    private readonly LuaSandbox sandbox;

    public LuaEnvAdapter()
    {
        luaEnv = new NLua.Lua();
        luaEnv.State.Encoding = Encoding.UTF8;
        LuaCallbacks.Register(luaEnv);
        sandbox = LuaSandbox.Install(luaEnv);
        globalTable = new LuaTableAdapter((LuaTable)luaEnv["_G"]);
    }

    public ILuaTable Global => globalTable;

    /// <summary>
    /// How many Lua instructions one <see cref="DoString"/> may run before it is stopped with an error; 0 for no
    /// limit. Only the chunk's own run counts, not the callbacks that commands call later.
    /// </summary>
    public int InstructionLimit { get; set; } = DefaultInstructionLimit;

    /// <inheritdoc/>
    /// <exception cref="ArgumentException"><paramref name="env"/> is not a <see cref="LuaTableAdapter"/>.</exception>
    public IReadOnlyList<object?> DoString(string chunk, string chunkName, ILuaTable? env = null)
    {
        LuaTable? table = env switch
        {
            null => null,
            LuaTableAdapter adapter => adapter.Table,
            _ => throw new ArgumentException(
                $"The environment must be a {nameof(LuaTableAdapter)} of the NLua binding, not {env.GetType().FullName}.", nameof(env)),
        };
        object[] compiled = sandbox.Compile.Call(chunk, chunkName, table, table != null);
        if (compiled.Length == 0 || compiled[0] is not LuaFunction function)
        {
            throw new LuaChunkException(compiled.Length > 1 ? compiled[1]?.ToString() ?? "" : "the chunk did not compile");
        }
        using (function)
        {
            object[] outcome = sandbox.Run.Call(function, Math.Max(0, InstructionLimit));
            if (outcome.Length > 0 && outcome[0] is true)
            {
                return outcome[1..];
            }
            throw Failure(outcome.Length > 1 ? outcome[1] : null);
        }
    }

    /// <summary>A new empty table of this state, for <see cref="DoString"/>'s environment.</summary>
    public LuaTableAdapter NewTable() => new((LuaTable)luaEnv.DoString("return {}", "table")[0]);

    public void AddLoader(IModuleLoader loader)
    {
        Func<string, string?> find = name => loader.Load(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        sandbox.AddSearcher.Call(find);
    }

    /// <summary>
    /// Reports every later call that a script makes of a game object's method to <paramref name="observer"/>, before
    /// the method runs; null stops the reports. Lua errors of the observer itself are the calling script's errors.
    /// </summary>
    public void ObserveCalls(Action<ScriptCall>? observer)
    {
        if (observer == null)
        {
            sandbox.Observe.Call([null]);
            return;
        }
        Action<object, string, string, double, LuaTable, double> report = (target, member, source, line, args, count) =>
        {
            using (args)
            {
                observer(new ScriptCall(target, member, ChunkSource(source), (int)line, Arguments(args, (int)count)));
            }
        };
        sandbox.Observe.Call(report);
    }

    public void Dispose()
    {
        globalTable.Dispose();
        sandbox.Dispose();
        luaEnv.Dispose();
    }

    // Lua shows a chunk named without a leading "@" or "=" as [string "name"]; the name alone is what a reader wants.
    private static string ChunkSource(string shortSource) =>
        shortSource.StartsWith("[string \"", StringComparison.Ordinal) && shortSource.EndsWith("\"]", StringComparison.Ordinal)
            ? shortSource[9..^2]
            : shortSource;

    private static object?[] Arguments(LuaTable args, int count)
    {
        var values = new object?[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = args[(long)(i + 1)] switch
            {
                LuaFunction function => Dropped(function, "function"),
                LuaTable table => Dropped(table, "table"),
                long whole => (double)whole,
                var value => value,
            };
        }
        return values;
    }

    private static string Dropped(LuaBase reference, string kind)
    {
        reference.Dispose();
        return kind;
    }

    /// <summary>The exception for a run that failed with <paramref name="report"/> ({ error, traceback }).</summary>
    private static LuaChunkException Failure(object? report)
    {
        using var table = report as LuaTable;
        object? problem = table?[1];
        string? traceback = table?[2] as string;
        return problem switch
        {
            LuaScriptException { IsNetException: true } net =>
                new LuaChunkException(net.Source + net.InnerException?.Message, traceback, net.InnerException),
            LuaScriptException lua => new LuaChunkException(lua.Message, traceback, lua),
            _ => new LuaChunkException(problem?.ToString() ?? "nil", traceback),
        };
    }
}
