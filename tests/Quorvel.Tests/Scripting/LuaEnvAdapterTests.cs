/*
 * Checks the Lua adapter from the outside: chunks go in through `DoString` or `LevelScript.Run`,
 * and results, exceptions, log entries and callbacks are examined. The constructor gives each test
 * a fresh host, a recorded log and a Lua state with a `ScriptProbe` as the global `probe`. Tests
 * of callbacks let a chunk store functions in the probe, fetch the probe back through Lua and
 * invoke the stored delegates from C#. `DoString` throws on a failing chunk, whereas
 * `LevelScript.Run` logs the error and returns false.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Quorvel.Scripting;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Scripting;

public sealed class LuaEnvAdapterTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;
    private readonly LuaEnvAdapter lua = new();

    public LuaEnvAdapterTests()
    {
        host = ScriptFixtures.Host(out log);
        // Without this loader `require` could not find modules among the host's resources, which
        // the require tests depend on.
        lua.AddLoader(new LuaResourceLoader(host.Resources));
        lua.Global.Set("probe", new ScriptProbe());
    }

    public void Dispose() => lua.Dispose();

    /// <summary>
    /// Each chunk has to raise an error by itself. In the `pcall` entry the probe's failure is
    /// caught, so it is the later indexing of `e` that must fail; in the `string.dump` entry any
    /// step of the chain may be the one that does.
    /// </summary>
    public static TheoryData<string> Escapes() => new()
    {
        "os.execute('echo escaped')",
        "os.exit(1)",
        "os.getenv('HOME')",
        "os.remove('x')",
        "io.open('/etc/passwd')",
        "require('io').open('/etc/passwd')",
        "require('os').execute('echo escaped')",
        "luanet.import_type('System.IO.File')",
        "import('System.IO')",
        "dofile('/etc/passwd')",
        "loadfile('/etc/passwd')",
        "package.loadlib('libc.so.6', 'system')",
        "debug.getregistry()",
        "debug.sethook()",
        "assert(load(string.dump(function() end)))()",
        "probe:GetType()",
        "return probe:Callback().Method.Name",
        "return probe:Callback().Target:GetType()",
        "local ok, e = pcall(function() probe:Fail() end) return e.TargetSite.Name",
        "require('luanet')",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void EveryWayOutOfTheSandboxFailsInLua(string chunk)
    {
        // `Assert.Throws` wants this exact type, so a .NET exception that came through unwrapped
        // would fail the test as well.
        Assert.Throws<LuaChunkException>(() => lua.DoString(chunk, "Escape"));
    }

    [Fact]
    public void SafeLibrariesAndTheExposedObjectsOwnMembersStayUsable()
    {
        IReadOnlyList<object?> results = lua.DoString(
            "return type(os.time()), os.date('!%Y', 0), string.format('%03d', 7), math.max(2, 5), probe:Twice(21), probe.Name, #utf8.char(233),"
            + " ('Level_12'):match('%a+_(%d+)'), (string.gsub('a b  c', '%s+', ' ')), string.find('hello world', 'o w', 1, true)",
            "Safe");

        // Lua integers arrive as `long`, while the captured "12" stays a string. Character 233
        // takes two bytes in UTF-8, `find` gives start 5 and end 7, and the brackets around `gsub`
        // drop its second result, the replacement count.
        Assert.Equal(["number", "1970", "007", 5L, 42L, "probe", 2L, "12", "a b c", 5L, 7L], results);
    }

    [Fact]
    public void GlobalsSetByOneRunAreThereForTheNext()
    {
        // The first run finds nil and stores 0 + 1; the second finds 1 and returns 2, which it
        // could not do if globals were cleared between runs.
        const string counter = "runs = (runs or 0) + 1 return runs";

        lua.DoString(counter, LevelScript.ChunkName);
        IReadOnlyList<object?> second = lua.DoString(counter, LevelScript.ChunkName);

        Assert.Equal(2L, second[0]);
    }

    [Fact]
    public void RequireFindsAModuleByItsResourcePathOnce()
    {
        string script = host.Resources.Load<string>("Levels/RequireGreeting")!;

        IReadOnlyList<object?> results = lua.DoString(script, LevelScript.ChunkName);

        Assert.Equal(["hello world", true], results);
    }

    [Fact]
    public void ARequireOfAMissingModuleLogsTheResourceLineAndFailsInLua()
    {
        var error = Assert.Throws<LuaChunkException>(() => lua.DoString("require('Levels/Lib/Missing')", LevelScript.ChunkName));

        Assert.Contains("module 'Levels/Lib/Missing' not found", error.Message);
        // The loader's own line is logged as information, beginning with a line break and a tab,
        // while the failure itself reaches the caller as the exception.
        Assert.Contains((LogLevel.Information, "\n\tno such resource 'Levels/Lib/Missing'"), log.Entries);
    }

    /// <summary>
    /// The last path begins inside the content folder: it enters `Levels`, steps back to the root
    /// and then one folder above it, so looking at the start of the path alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData("../Quorvel.Tests.csproj")]
    [InlineData("/etc/passwd")]
    [InlineData("Levels/../../Quorvel.Tests")]
    public void ARequireThatWouldLeaveTheContentFolderIsRefused(string path)
    {
        Assert.Throws<LuaChunkException>(() => lua.DoString($"require('{path}')", LevelScript.ChunkName));

        Assert.Contains(log.Errors, line => line.Contains("refused"));
    }

    [Fact]
    public void ASyntaxErrorLogsOneErrorNamingTheChunkAndLine()
    {
        string script = host.Resources.Load<string>("Levels/SyntaxError")!;

        bool ran = new LevelScript(lua, host.Log).Run(script, "Levels/SyntaxError.lua");

        Assert.False(ran);
        string error = Assert.Single(log.Errors);
        // The prefix holds the chunk name and not the path given to `Run`, because level scripts
        // are loaded under `LevelScript.ChunkName`.
        Assert.StartsWith("[string \"Level Script\"]:4:", error);
        Assert.Contains('\n', error);
    }

    [Fact]
    public void ARuntimeErrorIsLoggedAsItsMessageALineBreakAndTheLuaTraceback()
    {
        new LevelScript(lua, host.Log).Run("local x = 1\nerror('broken level')", "Levels/Broken.lua");

        string[] lines = Assert.Single(log.Errors).Split('\n');
        Assert.Equal("[string \"Level Script\"]:2: broken level (Levels/Broken.lua, line 2)", lines[0]);
        Assert.Equal("stack traceback:", lines[1]);
        Assert.Contains(lines, line => line.Contains("[string \"Level Script\"]:2: in main chunk"));
    }

    [Fact]
    public void AnExceptionInAGameOperationEndsTheChunkWithItsMessageAtTheCallSite()
    {
        var error = Assert.Throws<LuaChunkException>(() => lua.DoString("local a = 1\nprobe:Fail()", LevelScript.ChunkName));

        // The message is put together from the chunk and line of the call, the name of the called
        // member and the text of the .NET exception.
        Assert.Equal("[string \"Level Script\"]:2: Fail: probe failed", error.Message);
        Assert.Contains("stack traceback:", error.StackTrace);
    }

    [Fact]
    public void TheStateServesAgainAfterErrors()
    {
        // Alternates runtime and syntax errors, which fail at different stages, a hundred failures
        // in all, so that anything a failure left behind in the state would pile up before the
        // last call.
        for (int i = 0; i < 50; i++)
        {
            Assert.Throws<LuaChunkException>(() => lua.DoString("error('again')", "Loop"));
            Assert.Throws<LuaChunkException>(() => lua.DoString("x = = 1", "Loop"));
        }

        Assert.Equal([3L], lua.DoString("return 1 + 2", "After"));
    }

    [Fact]
    public void AnEnvironmentTableIsTheChunksOnlyGlobals()
    {
        using LuaTableAdapter env = lua.NewTable();
        env.Set("answer", 42);

        IReadOnlyList<object?> results = lua.DoString("return answer, probe, print", "Env", env);

        // The environment replaces the globals altogether: `probe` exists in the state and `print`
        // is a standard function, yet both read as nil. The int 42 comes back as a `long`.
        Assert.Equal([42L, null, null], results);
    }

    [Fact]
    public void AnEnvironmentOfAnotherKindIsRefusedWithItsTypeName()
    {
        // `DoString` accepts the interface type at compile time, so the refusal can only come at
        // run time; the message must name both the type needed and the type given.
        var error = Assert.Throws<ArgumentException>(() => lua.DoString("return 1", "Env", new ForeignTable()));

        Assert.Contains(nameof(LuaTableAdapter), error.Message);
        Assert.Contains(typeof(ForeignTable).FullName!, error.Message);
    }

    [Fact]
    public void ARunawayTopLevelLoopIsStoppedByTheInstructionLimit()
    {
        using var limited = new LuaEnvAdapter(new LuaLimits { InstructionLimit = 1_000_000 });

        var error = Assert.Throws<LuaChunkException>(() => limited.DoString("while true do end", LevelScript.ChunkName));

        Assert.Contains("more than 1000000 instructions", error.Message);
        Assert.True(error.Stopped);
        // The sum of 1 to 1000 is 1000 * 1001 / 2 = 500500. Had the instruction count carried over
        // from the stopped loop, this short chunk would be stopped too.
        Assert.Equal([true], limited.DoString("local n = 0 for i = 1, 1000 do n = n + i end return n == 500500", "After"));
    }

    [Fact]
    public void LuaFunctionsBecomeCallbacksWhateverTheyReturnAndPredicates()
    {
        // The first function returns two values but is stored as an `Action`, so they are dropped.
        // The predicate turns true when `hits` passes 1: after one call 1 > 1 is false, after two
        // calls 2 > 1 is true.
        lua.DoString("hits = 0 probe:Store(function() hits = hits + 1 return hits, 'ignored' end, function() return hits > 1 end)", "Callbacks");
        var probe = (ScriptProbe)lua.DoString("return probe", "Get")[0]!;

        probe.Action!();
        bool early = probe.Condition!();
        probe.Action!();

        Assert.False(early);
        Assert.True(probe.Condition!());
    }

    [Fact]
    public void ANetCallbackHandedBackThroughLuaStillWorksAsACallback()
    {
        // The delegate goes out to Lua as a result and comes back as an argument; a count of 1
        // shows that the stored action still reaches the probe's own counter.
        lua.DoString("probe:Store(probe:Callback(), function() return true end)", "Handed back");
        var probe = (ScriptProbe)lua.DoString("return probe", "Get")[0]!;

        probe.Action!();

        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void APredicateThatReturnsNoBooleanIsReportedOnceAndAnswersFalse()
    {
        var failures = new List<LuaChunkException>();
        lua.CallbackFailed += failures.Add;
        lua.DoString("probe:Store(function() end, function() return nil end)", "Bad predicate");
        var probe = (ScriptProbe)lua.DoString("return probe", "Get")[0]!;

        Assert.False(probe.Condition!());
        Assert.False(probe.Condition!());

        // The condition was asked twice, and both times answered false, but `Single` allows one
        // report, so a predicate polled in each frame does not flood the listener.
        Assert.Equal("a condition written in Lua must return a boolean, not nil", Assert.Single(failures).Message);
    }

    [Fact]
    public void ObservedCallsReportChunkLineAndArgumentsBeforeTheMethodRuns()
    {
        var calls = new List<ScriptCall>();
        lua.ObserveCalls(call => calls.Add(call));

        lua.DoString("local n = 1\nprobe:Twice(21)\nprobe:Store(function() end, function() return true end)\nreturn probe.Name", "Levels/Probe.lua");
        lua.ObserveCalls(null);
        lua.DoString("probe:Twice(1)", "After");

        // Reading `probe.Name` leaves no entry, since method calls are what is reported, and
        // neither does the call made after the observer was set to null. Function arguments appear
        // as the word "function".
        Assert.Equal(["Twice@Levels/Probe.lua:2(21)", "Store@Levels/Probe.lua:3(function,function)"],
            calls.Select(c => $"{c.Member}@{c.Source}:{c.Line}({string.Join(",", c.Arguments)})"));
        Assert.IsType<ScriptProbe>(calls[0].Target);
    }

    [Fact]
    public void CallbacksThatOutliveTheStateDoNothing()
    {
        // Uses an adapter of its own because it is disposed halfway through, while the delegates
        // stored in the probe live on.
        var gone = new LuaEnvAdapter();
        gone.Global.Set("probe", new ScriptProbe());
        gone.DoString("hits = 0 probe:Store(function() hits = hits + 1 end, function() return true end)", "Callbacks");
        var probe = (ScriptProbe)gone.DoString("return probe", "Get")[0]!;

        gone.Dispose();
        probe.Action!();

        // The Lua function would have returned true, so false shows that it was not run.
        Assert.False(probe.Condition!());
    }

    /// <summary>
    /// Serves as an `ILuaTable` that does not come from the adapter; its type is all that the test
    /// uses, so the members do nothing.
    /// </summary>
    private sealed class ForeignTable : ILuaTable
    {
        public void Set<TKey, TValue>(TKey key, TValue value)
        {
        }

        public void Dispose()
        {
        }
    }
}
