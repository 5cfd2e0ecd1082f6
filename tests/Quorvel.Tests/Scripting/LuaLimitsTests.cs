using Quorvel.Scripting;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Scripting;

public sealed class LuaLimitsTests
{
    [Fact]
    public void RunsOfOneFrameShareItsBudgetAndANewFrameBringsANewOne()
    {
        long frame = 1;
        var clock = new ManualClock();
        using var lua = new LuaEnvAdapter(new LuaLimits(), () => frame, clock);
        var failures = new List<LuaChunkException>();
        lua.CallbackFailed += failures.Add;
        lua.Global.Set("clock", clock);
        lua.Global.Set("probe", new ScriptProbe());
        lua.DoString("runs = 0 probe:Store(function() runs = runs + 1 clock:Advance(150) for i = 1, 5000 do end end, function() return true end)", "Budget");
        var probe = (ScriptProbe)lua.DoString("return probe", "Get")[0]!;

        frame = 2;
        probe.Action!();
        frame = 3;
        probe.Action!();
        bool stoppedBefore = lua.Stopped;
        probe.Action!();
        probe.Action!();

        Assert.False(stoppedBefore);
        LuaChunkException failure = Assert.Single(failures);
        Assert.True(failure.Stopped);
        Assert.StartsWith("[string \"Budget\"]:1: the script ran longer than 200 ms in one frame and was stopped", failure.Message);
        Assert.Equal([3L], lua.DoString("return runs", "Read"));
    }

    [Fact]
    public void PastTheMemoryCeilingTheScriptGetsLuasErrorAndTheStateServesOn()
    {
        using var lua = new LuaEnvAdapter(new LuaLimits { MemoryBytes = 16L * 1024 * 1024 });

        var error = Assert.Throws<LuaChunkException>(() => lua.DoString("local s = string.rep('x', 20 * 1024 * 1024)", LevelScript.ChunkName));

        Assert.Equal("not enough memory", error.Message);
        Assert.Equal([true], lua.DoString("local t = {} for i = 1, 1000 do t[i] = i end return #t == 1000", "After"));
        Assert.InRange(lua.MemoryUsed, 1, 16L * 1024 * 1024);
    }

    /// <summary>A clock that moves only when a script tells it to.</summary>
    public sealed class ManualClock : TimeProvider
    {
        private long ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        [ScriptCallable]
        public void Advance(int milliseconds) => ticks += TimeSpan.FromMilliseconds(milliseconds).Ticks;
    }
}
