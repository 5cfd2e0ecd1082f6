using System.Diagnostics;

namespace Render.Benchmarks;

/// <summary>Times whole frames after a warm-up and reports their median.</summary>
internal static class FrameTimer
{
    public static double MedianMilliseconds(Action frame, int warmup = 60, int frames = 300)
    {
        for (int i = 0; i < warmup; i++)
        {
            frame();
        }
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return frames % 2 == 1 ? times[frames / 2] : (times[frames / 2 - 1] + times[frames / 2]) / 2;
    }
}
