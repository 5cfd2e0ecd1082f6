using Engine.Frame;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The engine in a desktop window: the same frame loop as every host, fed by the window's clock, mouse, touch points,
/// wheel and keys, drawn by <see cref="RaylibRenderer"/> into the letterboxed 9:16 game area, heard through raylib's
/// audio. F11 toggles fullscreen; F12 writes a screenshot (into the data folder's "screenshots" folder with <see cref="RaylibWindowOptions.KeyScreenshotsInDataFolder"/>); Escape presses <see cref="GameHost.Back"/>; closing the window quits the game.
/// </summary>
public sealed class RaylibHost : GameHost
{
    private readonly RaylibWindowOptions window;
    private readonly KeyScreenshots? keyScreenshots;
    private readonly TappedKeys keys = new();
    private Letterbox letterbox;
    private int appliedFrameRate;
    private WindowPlacement windowed;

    public RaylibHost(GameHostOptions? options = null, RaylibWindowOptions? window = null)
        : base(options)
    {
        this.window = window ?? new RaylibWindowOptions();
        keyScreenshots = this.window.KeyScreenshotsInDataFolder ? new KeyScreenshots(Options.DataDirectory, Log) : null;
        letterbox = Letterbox.Fit(this.window.Width, this.window.Height);
        Screen.Resize(letterbox.Width, letterbox.Height);
        Fingers.AddSource(new RaylibFingerSource(() => letterbox));
    }

    /// <summary>Where the game area sits in the window now.</summary>
    public Letterbox Letterbox => letterbox;

    /// <summary>
    /// Opens the window and runs frames until the game quits, the window is closed, <paramref name="maxFrames"/>
    /// frames have run or the frame that starts at <paramref name="lastFrameAtSeconds"/> of game time (unscaled, since
    /// the start) or later has run. With <paramref name="screenshotPath"/>, the last frame is written there as a PNG.
    /// Returns false if the window could not be opened (no display) or the screenshot could not be written.
    /// </summary>
    public bool Run(long? maxFrames = null, string? screenshotPath = null, double? lastFrameAtSeconds = null)
    {
        if (!Open())
        {
            Log.Error("The window could not be opened (is there a display?); '--headless' runs without one.");
            return false;
        }
        var renderer = new RaylibRenderer(Log, window.DefaultFontPath);
        Renderer = renderer;
        Resources.Unloaded += renderer.ResourceUnloaded;
        var audio = Audio = RaylibAudioDevice.Open(Log);
        using var signals = new QuitSignals();
        bool saved = screenshotPath == null;
        try
        {
            for (long frame = 1; !IsQuitRequested; frame++)
            {
                bool last = (maxFrames is long n && frame >= n) || (lastFrameAtSeconds is double at && Time.UnscaledTime >= at);
                bool ok = RunWindowFrame(last ? screenshotPath : null, signals);
                if (last)
                {
                    saved |= ok;
                    Quit();
                }
            }
        }
        finally
        {
            audio.StopAll();
            (audio as IDisposable)?.Dispose();
            Audio = new Engine.Audio.SilentAudioDevice();
            Renderer = null;
            Resources.Unloaded -= renderer.ResourceUnloaded;
            renderer.Dispose();
            RL.CloseWindow();
        }
        return saved;
    }

    private bool Open()
    {
        // raylib's Linux build talks to X11 only, and crashes inside InitWindow when there is no X display to open.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the window only receives the finished game area, an upright copy with no edges to smooth,
        // and four samples a pixel cost the software renderer a third of the frame.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (window.HighDpi)
        {
            flags |= ConfigFlags.HighDpiWindow;
        }
        if (window.FitMonitor)
        {
            // Hidden until it has its size and place, so it never shows at the starting size first.
            flags |= ConfigFlags.HiddenWindow;
        }
        RL.SetConfigFlags(flags);
        if (keyScreenshots != null)
        {
            keyScreenshots.OpenWindow(() => RL.InitWindow(window.Width, window.Height, window.Title));
        }
        else
        {
            RL.InitWindow(window.Width, window.Height, window.Title);
        }
        if (!RL.IsWindowReady())
        {
            return false;
        }
        X11Errors.Watch();
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        RL.SetExitKey(KeyboardKey.Null);
        if (window.FitMonitor)
        {
            Place(WindowPlacement.Choose(Monitors(), RL.GetCurrentMonitor(), WindowMemory.Load(Settings)));
            Quitting += () => WindowMemory.Store(Settings, windowed with { Fullscreen = IsFullscreen });
        }
        ApplyFrameRate();
        return true;
    }

    private static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            System.Numerics.Vector2 at = RL.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private void Place(WindowPlacement placement)
    {
        RL.SetWindowSize(placement.Width, placement.Height);
        RL.SetWindowPosition(placement.X, placement.Y);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = placement with { Fullscreen = false };
        if (placement.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Keeps the last windowed placement, which is what a fullscreen run remembers for the next start.</summary>
    private void TrackWindowed()
    {
        if (!window.FitMonitor || IsFullscreen)
        {
            return;
        }
        System.Numerics.Vector2 at = RL.GetWindowPosition();
        windowed = new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>Runs one frame in the window; with a path, saves it as a PNG and tells whether that worked.</summary>
    private bool RunWindowFrame(string? screenshotPath, QuitSignals signals)
    {
        if (RL.WindowShouldClose() || MustQuit(signals))
        {
            Quit();
            return false;
        }
        ReadWindowKeys();
        keyScreenshots?.NameNewShots();
        TrackWindowed();
        ApplyFrameRate();
        letterbox = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
        Screen.Resize(letterbox.Width, letterbox.Height);
        SetFocus(RL.IsWindowFocused());

        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        ((RaylibRenderer)Renderer!).Letterbox = letterbox;
        RunFrame(RL.GetFrameTime());
        bool saved = screenshotPath != null && Screenshot.Save(screenshotPath, Log);
        RL.EndDrawing();
        return saved;
    }

    /// <summary>True when the system asked the process to end or the window went away without a close request.</summary>
    private bool MustQuit(QuitSignals signals)
    {
        if (signals.Requested)
        {
            Log.Info("The system asked the game to end; it saves and quits.");
            return true;
        }
        if (X11Errors.LastErrorCode != 0)
        {
            Log.Warning($"The window system reported error {X11Errors.LastErrorCode} (the window may have been destroyed); the game saves and quits.");
            return true;
        }
        return false;
    }

    /// <summary>The game's requested frame rate, else the window's; raylib is told only when it changes.</summary>
    private void ApplyFrameRate()
    {
        int wanted = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : window.TargetFps;
        if (wanted != appliedFrameRate)
        {
            appliedFrameRate = wanted;
            RL.SetTargetFPS(wanted);
        }
    }

    private void ReadWindowKeys()
    {
        keys.Read();
        if (keys.WasPressed(KeyboardKey.F11))
        {
            RL.ToggleBorderlessWindowed();
        }
        if (keys.WasPressed(KeyboardKey.Escape))
        {
            Back.Press();
        }
    }
}
