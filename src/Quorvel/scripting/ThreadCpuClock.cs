using System.Runtime.InteropServices;

namespace Vell.Lua.Binding;

/// <summary>
/// The processor time of the calling thread, as a <see cref="TimeProvider"/> timestamp. A script's budget is measured
/// in it, so a busy machine that keeps the game's thread waiting never stops a script that did little. Where the
/// system has no per-thread clock (Windows), <see cref="Provider"/> is the wall clock.
/// </summary>
public sealed class ThreadCpuClock : TimeProvider
{
    private const int LinuxThreadCpuClock = 3;
    private const int MacThreadCpuClock = 16;
    private const long NanosecondsPerSecond = 1_000_000_000;

    private readonly int clockId;

    private ThreadCpuClock(int clockId) => this.clockId = clockId;

    /// <summary>The calling thread's processor clock, or <see cref="TimeProvider.System"/> where there is none.</summary>
    public static TimeProvider Provider { get; } = Make();

    public override long TimestampFrequency => NanosecondsPerSecond;

    public override long GetTimestamp()
    {
        clock_gettime(clockId, out TimeSpec now);
        return now.Seconds * NanosecondsPerSecond + now.Nanoseconds;
    }

    private static TimeProvider Make()
    {
        int? id = OperatingSystem.IsLinux() ? LinuxThreadCpuClock : OperatingSystem.IsMacOS() ? MacThreadCpuClock : null;
        try
        {
            return id is int clockId && clock_gettime(clockId, out _) == 0 ? new ThreadCpuClock(clockId) : System;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return System;
        }
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clockId, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
