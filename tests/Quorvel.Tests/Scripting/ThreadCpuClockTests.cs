/*
 * Checks that `ThreadCpuClock` hardly moves while the thread sleeps and does move while it
 * computes.
 */
using System.Diagnostics;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Scripting;

public sealed class ThreadCpuClockTests
{
    [Fact]
    public void Counts_the_threads_work_and_not_its_waiting()
    {
        TimeProvider clock = ThreadCpuClock.Provider;
        // On other systems the provider is the ordinary system clock, which counts waiting too, so
        // the measurements below would fail there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            Assert.Same(TimeProvider.System, clock);
            return;
        }
        Assert.NotSame(TimeProvider.System, clock);

        long beforeSleep = clock.GetTimestamp();
        Thread.Sleep(300);
        TimeSpan slept = clock.GetElapsedTime(beforeSleep);

        long beforeWork = clock.GetTimestamp();
        var wall = Stopwatch.StartNew();
        double sink = 0;
        // The wall-clock limit ends the loop after 20 seconds if the measured clock stands still,
        // leaving the final check to report it.
        while (clock.GetElapsedTime(beforeWork) < TimeSpan.FromMilliseconds(30) && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            sink += Math.Sqrt(sink + 1);
        }

        Assert.True(slept < TimeSpan.FromMilliseconds(100), $"300 ms of sleep counted as {slept.TotalMilliseconds} ms");
        Assert.True(clock.GetElapsedTime(beforeWork) >= TimeSpan.FromMilliseconds(30), $"work never counted (sink {sink})");
    }
}
