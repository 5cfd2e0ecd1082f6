using System.Text;
using NLua;
using NLua.Exceptions;

namespace Vell.Lua.Binding;

/// <summary>
/// An <see cref="ILuaEnv"/> over one sandboxed state of the NLua binding (Lua 5.4), built to survive any script: the
/// state allocates through a ceiling (<see cref="LuaLimits.MemoryBytes"/>), scripts see game objects only through the
/// script-visible members of <see cref="ScriptApi"/>, every entry into Lua (a chunk, or a callback that a command calls
/// later) runs under one time budget per frame that <c>pcall</c> cannot swallow, and no error inside Lua ever leaves
/// the host as anything but a <see cref="LuaChunkException"/> from <see cref="DoString"/> or a
/// <see cref="CallbackFailed"/> report. Main thread only.
/// </summary>
public sealed class LuaEnvAdapter : ILuaEnv
{
    private readonly LuaLimits limits;
    private readonly Func<long>? frame;
    private readonly ScriptClock clock;
    private readonly LuaMemoryLimit memory;
    private readonly NLua.Lua luaEnv;
    private readonly ScriptObjects objects;
    // Holds the native functions the state calls, so that they live as long as the state.
    private readonly ScriptBoundary boundary;
    private readonly LuaSandbox sandbox;
    private readonly LuaTableAdapter globalTable;
    private long budgetFrame = -1;
    private TimeSpan spent;
    private int depth;
    private bool disposed;
    private IReadOnlyList<object?> lastResults = [];

    public LuaEnvAdapter()
        : this(new LuaLimits())
    {
    }

    /// <param name="limits">What the state may spend.</param>
    /// <param name="frame">The number of the frame being played, so that all runs of one frame share its budget; without it every run has the whole budget.</param>
    /// <param name="clock">The clock the scripts' time is measured on; the game thread's processor time when not given.</param>
    public LuaEnvAdapter(LuaLimits limits, Func<long>? frame = null, TimeProvider? clock = null)
    {
        this.limits = limits;
        this.frame = frame;
        this.clock = new ScriptClock(clock ?? ThreadCpuClock.Provider);
        luaEnv = new NLua.Lua();
        luaEnv.State.Encoding = Encoding.UTF8;
        // Only Dispose closes the state: a finalizer would close it off the main thread, calling into the allocator
        // and the native functions below after they may have been collected with this adapter.
        GC.SuppressFinalize(luaEnv);
        GC.SuppressFinalize(luaEnv.State);
        memory = LuaMemoryLimit.Install(luaEnv.State, limits.MemoryBytes);
        objects = new ScriptObjects(limits.MaxHeldObjects);
        using (memory.Host())
        {
            boundary = new ScriptBoundary(luaEnv, objects, memory, function => new ScriptCallback(this, function), this.clock);
            using LuaTable functions = boundary.Functions();
            sandbox = LuaSandbox.Install(luaEnv, functions, limits);
            globalTable = new LuaTableAdapter((LuaTable)luaEnv["_G"], ToLua);
        }
    }

    public ILuaTable Global => globalTable;

    /// <summary>A callback failed or was stopped; reported once per failure, after which that callback stays silent.</summary>
    public event Action<LuaChunkException>? CallbackFailed;

    /// <summary>Whether the last run was stopped for its budget; callbacks do not run again until the next chunk.</summary>
    public bool Stopped { get; private set; }

    /// <summary>The bytes the state holds now.</summary>
    public long MemoryUsed => memory.Used;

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
        if (chunk.Length > limits.MaxChunkLength)
        {
            throw new LuaChunkException($"[string \"{chunkName}\"]: the chunk is longer than {limits.MaxChunkLength} characters and was not loaded");
        }
        Stopped = false;
        object[] compiled = Protected(() =>
        {
            using (memory.Script())
            {
                return sandbox.Compile.Call(chunk, chunkName, table, table != null);
            }
        });
        if (compiled.Length == 0 || compiled[0] is not LuaFunction function)
        {
            throw new LuaChunkException(compiled.Length > 1 ? compiled[1]?.ToString() ?? "" : "the chunk did not compile");
        }
        using (function)
        {
            return Enter(function) is { } failure ? throw failure : lastResults;
        }
    }

    /// <summary>
    /// A fresh table of globals for one run of a chunk (<see cref="DoString"/>'s environment), with its own copies of the
    /// libraries, its own <c>_G</c>, <c>load</c> and <c>require</c> cache: nothing the run changes reaches another run.
    /// Of the state's globals, only those set after the state was made (the game's objects) read through.
    /// </summary>
    public LuaTableAdapter NewEnvironment()
    {
        using (memory.Host())
        {
            return new((LuaTable)sandbox.Environment.Call()[0], ToLua);
        }
    }

    /// <summary>A new empty table of this state, for <see cref="DoString"/>'s environment.</summary>
    public LuaTableAdapter NewTable()
    {
        using (memory.Host())
        {
            return new((LuaTable)luaEnv.DoString("return {}", "table")[0], ToLua);
        }
    }

    public void AddLoader(IModuleLoader loader)
    {
        Func<string, string?> find = name => loader.Load(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        using (memory.Host())
        {
            sandbox.AddSearcher.Call(find);
        }
    }

    /// <summary>
    /// Reports every later call that a script makes of a game object's method to <paramref name="observer"/>, before
    /// the method runs, with the chunk and line of the call; null stops the reports.
    /// </summary>
    public void ObserveCalls(Action<ScriptCall>? observer) => boundary.Observer = observer;

    public void Dispose()
    {
        globalTable.Dispose();
        sandbox.Dispose();
        disposed = true;
        luaEnv.Dispose();
    }

    /// <summary>Runs a callback's function; its results, or null when it failed or was stopped (reported once).</summary>
    internal IReadOnlyList<object?>? RunCallback(LuaFunction function)
    {
        if (Stopped || disposed)
        {
            return null;
        }
        if (depth >= limits.MaxCallbackDepth)
        {
            ReportCallbackFailure(new LuaChunkException($"callbacks nested more than {limits.MaxCallbackDepth} deep (a command executed from its own callback?)"));
            return null;
        }
        if (Enter(function) is { } failure)
        {
            ReportCallbackFailure(failure);
            return null;
        }
        return lastResults;
    }

    internal void ReportCallbackFailure(LuaChunkException failure) => CallbackFailed?.Invoke(failure);

    // One entry into Lua under the frame's budget; the failure, or null with the results in lastResults.
    private LuaChunkException? Enter(LuaFunction function)
    {
        TimeSpan budget = RemainingBudget();
        double started = clock.Seconds;
        depth++;
        clock.Resume();
        object[] outcome;
        try
        {
            using (memory.Script())
            {
                outcome = Protected(() => sandbox.Run.Call(function, limits.InstructionLimit, Math.Max(0, budget.TotalSeconds),
                    (long)limits.FrameBudget.TotalMilliseconds));
            }
        }
        catch (LuaChunkException ex)
        {
            return ex;
        }
        finally
        {
            clock.Pause();
            depth--;
            if (depth == 0)
            {
                spent += TimeSpan.FromSeconds(clock.Seconds - started);
            }
        }
        string? stopped = outcome.Length > 0 ? outcome[0] as string : null;
        if (stopped != null)
        {
            Stopped = true;
        }
        if (outcome.Length > 1 && outcome[1] is true && stopped == null)
        {
            lastResults = outcome[2..].Select(FromLua).ToArray();
            return null;
        }
        return Failure(outcome.Length > 2 ? outcome[2] : null, stopped);
    }

    private TimeSpan RemainingBudget()
    {
        if (depth > 0)
        {
            return limits.FrameBudget;
        }
        long now = frame?.Invoke() ?? budgetFrame + 1;
        if (now != budgetFrame)
        {
            budgetFrame = now;
            spent = TimeSpan.Zero;
        }
        return limits.FrameBudget - spent;
    }

    // A call into the state whose own failure (no memory left for the host's helpers, a broken state) becomes a chunk error.
    private static object[] Protected(Func<object[]> call)
    {
        try
        {
            return call() ?? [];
        }
        catch (LuaException ex)
        {
            throw new LuaChunkException(ex.Message, null, ex);
        }
    }

    private object? ToLua(object? value)
    {
        if (value is null or string or bool or LuaTable or LuaFunction || value.GetType().IsPrimitive)
        {
            return value;
        }
        using (memory.Host())
        {
            return sandbox.Wrap.Call(objects.IdOf(value))[0];
        }
    }

    private object? FromLua(object? value)
    {
        if (value is not LuaTable table)
        {
            return value;
        }
        using (memory.Host())
        {
            object[] id = sandbox.IdOf.Call(table);
            return id.Length > 0 && id[0] is long number && objects.Find(number) is { } target ? target : table;
        }
    }

    // The host's own frames (the sandbox's runner and its xpcall at the bottom) mean nothing to a script's author.
    private static string? ScriptFrames(string? traceback)
    {
        if (traceback == null)
        {
            return null;
        }
        List<string> lines = traceback.Split('\n').Where(line => !line.Contains("[string \"" + LuaSandbox.ChunkName + "\"]", StringComparison.Ordinal)).ToList();
        if (lines.Count > 1 && lines[^1].Trim() == "[C]: in function 'xpcall'")
        {
            lines.RemoveAt(lines.Count - 1);
        }
        return string.Join('\n', lines);
    }

    /// <summary>The exception for a run that failed with <paramref name="report"/> ({ error, traceback }, or Lua's bare message).</summary>
    private static LuaChunkException Failure(object? report, string? stopped)
    {
        using var table = report as LuaTable;
        object? problem = table != null ? table[1] : report;
        string? traceback = ScriptFrames(table?[2] as string);
        string message = problem switch
        {
            LuaScriptException { IsNetException: true } net => net.Source + net.InnerException?.Message,
            LuaScriptException lua => lua.Message,
            null => "nil",
            _ => problem.ToString() ?? "nil",
        };
        return new LuaChunkException(message, traceback, problem as Exception, stopped != null);
    }
}
