/*
 * Checks three limits on scripts: time per frame, memory, and the number of game objects held.
 * Each test builds an adapter with its own `LuaLimits`, drives a script past one limit, and then
 * runs another chunk to show that the state still works. The time test replaces both the frame
 * number and the clock, so its budget does not depend on the speed of the machine.
 */
using Quorvel.Scripting;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Scripting;

public sealed class LuaLimitsTests
{
    [Fact]
    public void RunsOfOneFrameShareItsBudgetOfScriptTimeInWhichEachGameCallCountsAtMostTenMilliseconds()
    {
        long frame = 1;
        var clock = new ManualClock();
        // The adapter asks for the frame number through the lambda, so assigning `frame` is all it
        // takes to begin a new frame with a new budget.
        using var lua = new LuaEnvAdapter(new LuaLimits(), () => frame, clock);
        var failures = new List<LuaChunkException>();
        lua.CallbackFailed += failures.Add;
        lua.Global.Set("clock", clock);
        lua.Global.Set("probe", new ScriptProbe());
        // Each run waits 400 ms inside four game calls, which count as 40 ms of the script's time.
        lua.DoString(
            "runs = 0 probe:Store(function() runs = runs + 1 for i = 1, 4 do clock:Advance(100) end for i = 1, 5000 do end end, function() return true end)",
            "Budget");
        var probe = (ScriptProbe)lua.DoString("return probe", "Get")[0]!;

        frame = 2;
        probe.Action!();
        frame = 3;
        // Frame 3 starts with nothing used: three runs count 3 * 40 = 120 ms, under the 150 ms
        // limit. The next reaches 160 ms and is stopped, and the one after that is not started.
        for (int i = 0; i < 3; i++)
        {
            probe.Action!();
        }
        bool stoppedBefore = lua.Stopped;
        probe.Action!();
        probe.Action!();

        Assert.False(stoppedBefore);
        LuaChunkException failure = Assert.Single(failures);
        Assert.True(failure.Stopped);
        Assert.StartsWith("[string \"Budget\"]:1: the script ran longer than 150 ms in one frame and was stopped", failure.Message);
        // One run in frame 2 and four in frame 3 make 5, as the stopped run had already raised the
        // counter. This read takes place in frame 3 too, after the stop.
        Assert.Equal([5L], lua.DoString("return runs", "Read"));
    }

    [Fact]
    public void PastTheMemoryCeilingTheScriptGetsLuasErrorAndTheStateServesOn()
    {
        using var lua = new LuaEnvAdapter(new LuaLimits { MemoryBytes = 16L * 1024 * 1024 });

        // The string starts at 1 MiB and doubles each time; the fourth doubling alone asks for 16
        // MiB, the whole ceiling.
        var error = Assert.Throws<LuaChunkException>(() => lua.DoString("local s = string.rep('x', 2^20) for i = 1, 5 do s = s .. s end", LevelScript.ChunkName));

        Assert.Equal("not enough memory", error.Message);
        Assert.Equal([true], lua.DoString("local t = {} for i = 1, 1000 do t[i] = i end return #t == 1000", "After"));
        Assert.InRange(lua.MemoryUsed, 1, 16L * 1024 * 1024);
    }

    [Fact]
    public void AScriptHoldsAtMostSoManyGameObjectsAndMoreOnceItLetsThemGo()
    {
        using var lua = new LuaEnvAdapter(new LuaLimits { MaxHeldObjects = 1000 });
        lua.Global.Set("probe", new ScriptProbe());

        IReadOnlyList<object?> outcome = lua.DoString(
            "local held = {} local ok, problem = pcall(function() for i = 1, 2000 do held[i] = probe:Another() end end) return ok, problem, #held",
            "Hold");

        // `probe` is a held object too, so 999 new ones fit beside it and the next is refused.
        Assert.Equal([false, "[string \"Hold\"]:1: Another: a script may hold at most 1000 game objects at once", 999L], outcome);
        // Lua collects the proxies the script dropped as it allocates; their objects are let go with them.
        Assert.Equal([true], lua.DoString(
            "for i = 1, 200000 do local garbage = {} end local t = {} for i = 1, 900 do t[i] = probe:Another() end return #t == 900", "Again"));
    }

    /// <summary>A clock that moves only when a script tells it to.</summary>
    public sealed class ManualClock : TimeProvider
    {
        private long ticks;

        /// <summary>
        /// Must match the unit of `ticks`, or elapsed times would be scaled wrongly; `Advance(100)`
        /// adds 1,000,000 ticks.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        [ScriptCallable]
        public void Advance(int milliseconds) => ticks += TimeSpan.FromMilliseconds(milliseconds).Ticks;
    }
}
