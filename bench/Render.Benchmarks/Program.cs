/*
 * Compares three ways of drawing one picture by timing them in turn in a single raylib window.
 * Main first deals with a missing display by running itself as a child process, then either hands
 * over to RunOneHalf or measures the floor, direct and engine halves round by round and prints the
 * medians of their medians. The window must be open before the atlas and the halves are made and
 * must close after they are disposed, since they hold raylib resources; the using blocks inside
 * InitWindow and CloseWindow keep that order.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// Draws 500 sprites, 50 texts and two camera render textures in a 540 x 960 window through the engine, as the same
/// drawing done directly on raylib, and as raylib's floor for that picture, and prints the median frame times and the
/// ratios. Without a display
/// on Linux it starts itself again under xvfb-run.
/// </summary>
internal static class Program
{
    /// <summary>
    /// An odd number, so that Median returns the true middle round.
    /// </summary>
    private const int Rounds = 11;

    private static int Main(string[] args)
    {
        // The child started by xvfb-run has DISPLAY set, so it passes this test and does not start
        // another.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return RunUnderXvfb(args);
        }
        string content = FindContent();
        // Needs a name after the switch; `--half` alone falls through to the full comparison.
        if (args is ["--half", string only, ..])
        {
            // The screenshot path counts only when the arguments are exactly these four; anything
            // else after the name is ignored and the half is timed.
            return RunOneHalf(only, content, args is [_, _, "--screenshot", string path] ? path : null);
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(BenchScene.Width, BenchScene.Height, "Quorvel render benchmark");
        // Zero means no frame cap; with one, EndDrawing would wait and the wait would be timed as
        // drawing.
        RL.SetTargetFPS(0);
        var scene = new BenchScene();
        var floor = new List<double>();
        var direct = new List<double>();
        var engine = new List<double>();
        long engineBytes = 0;
        (int TextureChanges, int Cameras) engineDraws = default;
        using (var atlas = new BenchAtlas(content))
        using (var floorHalf = DirectHalf.Floor(scene, content, atlas))
        using (var directHalf = DirectHalf.AsTheEngineDoes(scene, content, atlas))
        using (var engineHalf = new EngineHalf(scene, content, atlas))
        {
            // The halves take turns, so that a change in the machine's load falls on all of them alike.
            for (int round = 0; round < Rounds; round++)
            {
                floor.Add(FrameTimer.MedianMilliseconds(floorHalf));
                direct.Add(FrameTimer.MedianMilliseconds(directHalf));
                // Counts this thread's allocations only, so work the engine did on another thread
                // would not show.
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Add(FrameTimer.MedianMilliseconds(engineHalf));
                // Divided by all 360 frames because the warm-up ones allocate too. The timer's own
                // array of 300 doubles is included, about 2400 / 360 = 6 bytes a frame. Each round
                // overwrites the last, so the printed figure comes from the final round, after
                // first-use allocations have passed.
                engineBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / FrameTimer.FramesPerMeasure;
                engineDraws = engineHalf.LastFrame;
            }
        }
        RL.CloseWindow();
        double e = Median(engine), d = Median(direct), f = Median(floor);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{BenchScene.SpriteCount} sprites, {BenchScene.TextCount} texts, 2 render textures at {BenchScene.Width} x {BenchScene.Height}, medians of {Rounds} alternated rounds:"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  engine median frame {e:F3} ms, {engineBytes} bytes, {engineDraws.TextureChanges} texture changes and {engineDraws.Cameras} cameras a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  direct median frame {d:F3} ms (raylib asked what the engine asks)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  floor  median frame {f:F3} ms (one nearest-sampled texture, each render texture its own view)"));
        // The goals are only printed: the exit code is 0 whatever the ratios are.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio engine / direct {e / d:F2} (goal: under 1.5)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio engine / floor {e / f:F2} (goal: under 1.3)"));
        return 0;
    }

    /// <summary>
    /// Draws one half alone for a minute or so, to profile it (`--half engine`, `direct` or `floor`); with
    /// `--screenshot FILE` it draws a few frames instead and saves the last as a PNG.
    /// </summary>
    private static int RunOneHalf(string half, string content, string? screenshot)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(BenchScene.Width, BenchScene.Height, "Quorvel render benchmark");
        RL.SetTargetFPS(0);
        var scene = new BenchScene();
        using (var atlas = new BenchAtlas(content))
        using (IBenchHalf drawn = half switch
        {
            "engine" => new EngineHalf(scene, content, atlas),
            "direct" => DirectHalf.AsTheEngineDoes(scene, content, atlas),
            "floor" => DirectHalf.Floor(scene, content, atlas),
            _ => throw new ArgumentException($"No half '{half}': engine, direct or floor."),
        })
        {
            if (screenshot != null)
            {
                SaveScreenshot(drawn, screenshot);
            }
            else
            {
                double median = 0;
                // Makes 11 x 360 = 3960 frames for a profiler to watch; only the last round's
                // median is kept.
                for (int round = 0; round < Rounds; round++)
                {
                    median = FrameTimer.MedianMilliseconds(drawn);
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{half} median frame {median:F3} ms (the last of {Rounds} measures)"));
            }
        }
        RL.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(IBenchHalf half, string path)
    {
        for (int i = 0; i < 3; i++)
        {
            half.Frame();
        }
        // The fourth frame is opened by hand instead of through Frame, because the picture must be
        // saved after Draw and before EndDrawing swaps the buffers.
        RL.BeginDrawing();
        half.Draw();
        Screenshot.Save(path, new Log(new ConsoleLogSink()));
        RL.EndDrawing();
    }

    /// <summary>
    /// Sorts the caller's list in place, so the order of the rounds is lost. Eleven values give
    /// index 5, the sixth smallest; an even count would give the upper of the two middle ones, and
    /// an empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static int RunUnderXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        // `-a` lets xvfb-run pick a free display number, and `-s` takes the whole screen setting
        // as one argument, which ArgumentList keeps together despite its spaces. The 1024 rows
        // leave room for the 960 high window.
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.ProcessPath!, typeof(Program).Assembly.Location })
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using Process process = Process.Start(start)!;
            process.WaitForExit();
            // Passes the child's result on, so a caller sees the same exit code as with a real
            // display.
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("There is no display and no xvfb-run to make one; install xvfb or set DISPLAY.");
            return 1;
        }
    }

    /// <summary>
    /// Climbs from the program's own folder, not the working directory, to the first folder holding
    /// the solution file. Reaching the root without finding it ends the loop with a null parent,
    /// and the method throws.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("Run the benchmark from the repository: its content folder is needed.");
    }
}
