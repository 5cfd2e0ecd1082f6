using System.Diagnostics;
using System.Globalization;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Script.Benchmarks;

/// <summary>
/// Runs scripts written to hold the game's frame (endless loops, swallowed budget errors, native work near the
/// guards' limits, memory exhaustion) in a Lua state with the game's limits, frame by frame, and prints the longest
/// frame each one caused. The goal is that no script makes a frame take more than 250 ms.
/// </summary>
internal static class Program
{
    private const int Frames = 20;
    private const double GoalMilliseconds = 250;

    private static readonly (string Name, string Script)[] Cases =
    [
        ("endless loop at the top", "while true do end"),
        ("pcall swallowing the stop", "while true do pcall(function() while true do end end) end"),
        ("endless coroutine", "coroutine.wrap(function() while true do end end)()"),
        ("endless callback", "frames:Every(function() while true do pcall(error) end end)"),
        ("loop of game calls", "frames:Every(function() local n = 0 while true do n = frames:Nothing(n) + 1 end end)"),
        ("memory to the ceiling", "frames:Every(function() t = {} local s = string.rep('x', 2^22) for i = 1, 64 do t[i] = s .. i end end)"),
        ("largest repetitions", "frames:Every(function() for i = 1, 100 do local s = string.rep('x', 2^22):upper():reverse() end end)"),
        ("patterns at the limit", "frames:Every(function() local s = string.rep('a', 2200) for i = 1, 100 do s:find('a*b') end end)"),
        ("plain find at the limit", "frames:Every(function() local s = string.rep('a', 2^22) for i = 1, 100 do s:find('ab', 1, true) end end)"),
        ("largest sort", "frames:Every(function() local t = {} for i = 1, 100000 do t[i] = -i end for i = 1, 100 do table.sort(t) end end)"),
        ("concatenating long strings", "frames:Every(function() local s = string.rep('x', 2^22) s = s .. s s = s .. s while true do local t = s .. s end end)"),
        ("joining a long list", "frames:Every(function() local t = {} for i = 1, 2^20 do t[i] = 'xxxxxxxxxxxxxxxx' end while true do local s = table.concat(t) end end)"),
        ("deep recursion", "frames:Every(function() local function down() return 1 + down() end down() end)"),
    ];

    private static int Main()
    {
        bool met = true;
        foreach ((string name, string script) in Cases)
        {
            double longest = LongestFrame(script);
            met &= longest <= GoalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-28} longest frame {longest,8:F1} ms"));
        }
        Console.WriteLine(met ? $"every frame within {GoalMilliseconds} ms" : $"GOAL MISSED: a frame took more than {GoalMilliseconds} ms");
        return met ? 0 : 1;
    }

    private static double LongestFrame(string script)
    {
        long frame = 0;
        using var lua = new LuaEnvAdapter(new LuaLimits(), () => frame);
        var frames = new BenchFrames();
        lua.Global.Set("frames", frames);
        double longest = Measure(() =>
        {
            try
            {
                lua.DoString(script, "Bench");
            }
            catch (LuaChunkException)
            {
                // Stopped or failed: what the benchmark looks at is how long it took.
            }
        });
        for (frame = 1; frame <= Frames; frame++)
        {
            longest = Math.Max(longest, Measure(frames.Frame));
        }
        return longest;
    }

    private static double Measure(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
