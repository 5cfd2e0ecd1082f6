using System.Diagnostics;

namespace Render.Benchmarks;

/// <summary>Times whole frames after a warm-up and reports their median.</summary>
internal static class FrameTimer
{
    /// <summary>How many frames one measure runs: the warm-up ones and the timed ones.</summary>
    public const int WarmUpFrames = 60, TimedFrames = 300, FramesPerMeasure = WarmUpFrames + TimedFrames;

    public static double MedianMilliseconds(IBenchHalf half, int warmup = WarmUpFrames, int frames = TimedFrames)
    {
        for (int i = 0; i < warmup; i++)
        {
            half.Frame();
        }
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            half.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return frames % 2 == 1 ? times[frames / 2] : (times[frames / 2 - 1] + times[frames / 2]) / 2;
    }
}
