using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// Draws 500 sprites, 50 texts and two camera render textures in a 540 x 960 window, once through the engine and once
/// as the same drawing done directly on raylib, and prints both median frame times and their ratio. Without a display
/// on Linux it starts itself again under xvfb-run.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return RunUnderXvfb(args);
        }
        string content = FindContent();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(BenchScene.Width, BenchScene.Height, "Quorvel render benchmark");
        RL.SetTargetFPS(0);
        var scene = new BenchScene();
        double direct, engine;
        using (var half = new DirectHalf(scene, content))
        {
            direct = FrameTimer.MedianMilliseconds(half.Frame);
        }
        using (var half = new EngineHalf(scene, content))
        {
            engine = FrameTimer.MedianMilliseconds(half.Frame);
        }
        RL.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{BenchScene.SpriteCount} sprites, {BenchScene.TextCount} texts, 2 render textures at {BenchScene.Width} x {BenchScene.Height}:"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine median frame {engine:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  direct median frame {direct:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio engine / direct {engine / direct:F2} (goal: under 1.5)"));
        return 0;
    }

    private static int RunUnderXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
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
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("There is no display and no xvfb-run to make one; install xvfb or set DISPLAY.");
            return 1;
        }
    }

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
