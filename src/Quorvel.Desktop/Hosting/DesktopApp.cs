using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Raylib.Window;
using Quorvel.Desktop.CommandLine;
using Quorvel.Desktop.RenderCheck;

namespace Quorvel.Desktop.Hosting;

/// <summary>Turns the command line into a running host: data folder, log, content roots, the window or none.</summary>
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
        return options.Headless ? RunHeadless(hostOptions, options) : RunWindow(hostOptions, options);
    }

    private static int RunWindow(GameHostOptions hostOptions, DesktopOptions options)
    {
        string? font = hostOptions.ContentRoots.Select(root => Path.Combine(root, DefaultFont)).FirstOrDefault(File.Exists);
        var host = new RaylibHost(hostOptions, new RaylibWindowOptions { DefaultFontPath = font });
        RenderCheckScene.Start(host);
        return host.Run(options.Frames, options.ScreenshotPath) ? 0 : 1;
    }

    private static int RunHeadless(GameHostOptions hostOptions, DesktopOptions options)
    {
        var host = new HeadlessHost(hostOptions);
        RenderCheckScene.Start(host);
        if (options.Frames is long frames)
        {
            for (long i = 0; i < frames && !host.IsQuitRequested; i++)
            {
                host.Step();
            }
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
}
