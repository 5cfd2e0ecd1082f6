using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Quorvel.App;
using Quorvel.Config;

namespace Game.Benchmarks;

/// <summary>
/// Runs the shipped game in a window (under xvfb-run on a machine without a display) on one screen: the home screen
/// ("home") or a level played at once ("level N"), and prints per frame, as medians over the measured frames after a
/// warm-up: the wall time, the process's CPU time, the bytes the main thread allocated and the texture changes (about
/// the draw calls), the cameras drawn and how often the game area was drawn again. "--uncapped" sets the game's 60 fps cap aside; "--touch" keeps a finger
/// dragging over the upper picture view; "--redraw" has every frame drawn whole, as if everything had changed (what a
/// drawn frame costs, where the game would otherwise show the kept picture); "switch" plays levels one after the other (see <see cref="LevelSwitches"/>;
/// "--no-warmup" leaves the game's code to be compiled where it first runs, "--each-frame" prints every frame of a switch, "--jit-methods" with it also the methods each frame compiled on the main thread);
/// "--allocations" also lists
/// the types the measured frames allocated most, from the runtime's allocation samples. Run it from the repository (it reads ./content).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("home" or "level" or "switch"))
        {
            Console.Error.WriteLine("usage: Game.Benchmarks home|level N|switch [--uncapped] [--touch] [--redraw] [--frames N] [--switches N] [--no-warmup] [--each-frame] [--jit-methods] [--allocations]");
            return 2;
        }
        if (args[0] == "switch")
        {
            var run = new LevelSwitches.Options(Option(args, "--switches") ?? 8, args.Contains("--uncapped"), !args.Contains("--no-warmup"), args.Contains("--each-frame"), args.Contains("--jit-methods"));
            return InDataFolder(data => LevelSwitches.Run(data, run));
        }
        var screen = new Screen(
            args[0] == "level" ? int.Parse(args[1], CultureInfo.InvariantCulture) : null,
            args.Contains("--uncapped"), args.Contains("--touch"), args.Contains("--redraw"), Option(args, "--frames") ?? 300);
        using AllocationSampler? sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
        return InDataFolder(data => Run(screen, data, sampler));
    }

    private static int InDataFolder(Func<string, int> run)
    {
        string data = Directory.CreateTempSubdirectory("quorvel-bench-").FullName;
        try
        {
            return run(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The shipped game in a window with its data in <paramref name="data"/>, started at <paramref name="level"/> or on
    /// the home screen, with the game's code compiled ahead on a worker as the desktop program does unless <paramref name="warmUp"/> is false.
    /// </summary>
    internal static RaylibHost StartGame(string data, int? level, bool warmUp = true)
    {
        var options = new GameHostOptions
        {
            Log = new Log(),
            DataDirectory = data,
            ContentRoots = [Path.GetFullPath("content")],
        };
        var host = new RaylibHost(options, new RaylibWindowOptions { FitMonitor = false, TargetFps = 0 });
        if (warmUp)
        {
            CodeWarmup.Start(typeof(Program).Assembly);
        }
        var game = new GameOptions { SaveDirectory = data, StartLevel = level, RandomSeed = 1 };
        GameScenes.Start(host, h => new TimedSaves(h, GameSettings.Load(h.Options.DataDirectory, h.Log), game));
        return host;
    }

    private static int Run(Screen screen, string data, AllocationSampler? sampler)
    {
        RaylibHost host = StartGame(data, screen.Level);
        var node = new SceneObject("FrameProbe", host);
        node.DontDestroyOnLoad();
        FrameProbe probe = node.AddComponent<FrameProbe>();
        probe.Uncapped = screen.Uncapped;
        probe.Touching = screen.Touching;
        probe.Redrawing = screen.Redrawing;
        probe.Frames = screen.Frames;
        probe.Sampler = sampler;
        if (!host.Run())
        {
            Console.Error.WriteLine("The window could not be opened: run it under xvfb-run.");
            return 1;
        }
        Report(screen, probe.Samples);
        foreach ((string type, long bytes) in sampler?.Top(12) ?? [])
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes / 1024,8} KB sampled  {type}"));
        }
        return 0;
    }

    private static void Report(Screen screen, List<FrameProbe.Sample> samples)
    {
        var wall = new List<double>();
        var cpu = new List<double>();
        var bytes = new List<double>();
        var changes = new List<double>();
        var cameras = new List<double>();
        int areaDrawn = 0;
        for (int i = 1; i < samples.Count; i++)
        {
            wall.Add(Stopwatch.GetElapsedTime(samples[i - 1].Timestamp, samples[i].Timestamp).TotalMilliseconds);
            cpu.Add(TimeSpan.FromTicks(samples[i].CpuTicks - samples[i - 1].CpuTicks).TotalMilliseconds);
            bytes.Add(samples[i].AllocatedBytes - samples[i - 1].AllocatedBytes);
            changes.Add(samples[i].TextureChanges);
            cameras.Add(samples[i].Cameras);
            areaDrawn += samples[i].AreaDrawn ? 1 : 0;
        }
        string name = (screen.Level is int n ? $"level {n}" : "home") + (screen.Touching ? " touched" : "") + (screen.Redrawing ? " redrawn" : "");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}{(screen.Uncapped ? " uncapped" : " at the 60 fps cap")}, {wall.Count} frames: wall {Median(wall):F2} ms, CPU {Median(cpu):F2} ms, " +
            $"{Median(bytes):F0} bytes (mean {bytes.Average():F0}), {Median(changes):F0} texture changes, {Median(cameras):F0} cameras drawn a frame (mean {cameras.Average():F2}), game area drawn in {areaDrawn} of {wall.Count} frames"));
    }

    /// <summary>What one run measures: a level started at once or the home screen, with or without the cap and a finger.</summary>
    private sealed record Screen(int? Level, bool Uncapped, bool Touching, bool Redrawing, int Frames);

    internal static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    private static int? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : null;
    }
}
