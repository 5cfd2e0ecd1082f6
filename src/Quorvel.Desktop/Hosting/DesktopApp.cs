using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Raylib.Window;
using Quorvel.App;
using Quorvel.Autoplay;
using Quorvel.Checking;
using Quorvel.Config;
using Quorvel.Desktop.CommandLine;
using Quorvel.Desktop.RenderCheck;

namespace Quorvel.Desktop.Hosting;

/// <summary>Turns the command line into a running host: data folder, log, content roots, the window or none, the game.</summary>
internal static class DesktopApp
{
    /// <summary>The font of texts that name none, searched in the content roots.</summary>
    private const string DefaultFont = "Fonts/DejaVuSans.ttf";

    /// <summary>Runs the game and returns the process's exit code.</summary>
    public static int Run(DesktopOptions options, TextWriter error)
    {
        string data = options.DataDirectory ?? DataFolder.Default();
        try
        {
            Directory.CreateDirectory(data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Quorvel: the data folder '{data}' could not be created: {ex.Message}");
            return 1;
        }
        ILog log = new Log(new ConsoleLogSink());
        string? shipped = ContentFolder.Locate(AppContext.BaseDirectory);
        if (shipped == null)
        {
            log.Warning("No content folder was found beside the executable or in the source tree.");
        }
        var hostOptions = new GameHostOptions
        {
            Log = log,
            DataDirectory = data,
            ContentRoots = ContentFolder.Roots(options.ContentDirectory, shipped),
            WriteLogFile = true,
        };
        if (options.Check)
        {
            return CheckLevels(new LevelCheck(hostOptions.ContentRoots) { OnlyLevel = options.Level });
        }
        RunInput input;
        try
        {
            input = RunInput.For(options.RecordPath, options.ReplayPath);
        }
        catch (InvalidDataException ex)
        {
            error.WriteLine("Quorvel: " + ex.Message);
            return 1;
        }
        // A fresh run neither reads nor writes the folder's saves, so it can run beside the run that holds them.
        string? taken = null;
        using DataFolderLock? hold = options.Fresh ? null : DataFolderLock.Take(data, out taken);
        if (taken != null)
        {
            error.WriteLine("Quorvel: " + taken);
            return 1;
        }
        using (input)
        {
            using var saves = FreshSaves.For(options.Fresh);
            return options.Headless ? RunHeadless(hostOptions, options, saves, input) : RunWindow(hostOptions, options, saves, input);
        }
    }

    /// <summary>Prints one line per problem of the levels and a summary; 1 when there is a problem.</summary>
    private static int CheckLevels(LevelCheck check)
    {
        IReadOnlyList<string> problems = check.Run();
        foreach (string problem in problems)
        {
            Console.WriteLine(problem);
        }
        Console.WriteLine(problems.Count switch
        {
            0 => "Every level checked: no problems.",
            1 => "1 problem found.",
            int count => $"{count} problems found.",
        });
        return problems.Count == 0 ? 0 : 1;
    }

    // The render check's test scene keeps the fixed 540 x 960 window that its pixel positions are worked out for.
    private static int RunWindow(GameHostOptions hostOptions, DesktopOptions options, FreshSaves saves, RunInput input)
    {
        string? font = hostOptions.ContentRoots.Select(root => Path.Combine(root, DefaultFont)).FirstOrDefault(File.Exists);
        var host = new RaylibHost(hostOptions, new RaylibWindowOptions { DefaultFontPath = font, FitMonitor = !options.RenderCheck, KeyScreenshotsInDataFolder = true });
        CodeWarmup.Start(typeof(DesktopApp).Assembly);
        Start(host, options, saves, input);
        return host.Run(options.Frames ?? input.Frames, options.ScreenshotPath, options.ScreenshotAtSeconds) ? 0 : 1;
    }

    private static int RunHeadless(GameHostOptions hostOptions, DesktopOptions options, FreshSaves saves, RunInput input)
    {
        var host = new HeadlessHost(hostOptions);
        float frameSeconds = host.FrameDelta;
        Start(host, options, saves, input);
        if ((options.Frames ?? input.Frames) is long frames)
        {
            for (long i = 0; i < frames && !host.IsQuitRequested; i++)
            {
                // A replay's frames keep their recorded lengths, so that the game runs as it did.
                host.FrameDelta = input.FrameSeconds(host.Time.FrameCount + 1, frameSeconds);
                host.Step();
            }
            // The last frame ends the run as closing the window does, so the game saves.
            host.Quit();
            return 0;
        }
        // Without a frame count the game runs in real time until it quits.
        var clock = Stopwatch.StartNew();
        while (!host.IsQuitRequested)
        {
            host.Step();
            TimeSpan ahead = TimeSpan.FromSeconds(host.Time.FrameCount * host.FrameDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
        return 0;
    }

    /// <summary>The game, or the renderer's test scene when asked for it.</summary>
    private static void Start(GameHost host, DesktopOptions options, FreshSaves saves, RunInput input)
    {
        if (options.RenderCheck)
        {
            RenderCheckScene.Start(host);
            return;
        }
        var game = new GameOptions
        {
            InsideEditor = options.Editor,
            SaveDirectory = saves.Directory,
            StartLevel = options.Level,
            RandomSeed = input.Seed,
        };
        input.Attach(host);
        if (options.Autoplay)
        {
            Autoplayer.Enable(host);
        }
        if (options.Watch)
        {
            ContentWatcher.Enable(host);
        }
        GameScenes.Start(host, h => new GameServices(h, GameSettings.Load(h.Options.DataDirectory, h.Log), game));
    }
}
