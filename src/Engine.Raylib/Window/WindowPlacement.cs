namespace Engine.Raylib.Window;

/// <summary>Where the window sits on the desktop and how large it is, in screen pixels, and whether it fills its monitor.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen = false)
{
    /// <summary>The largest window the game asks for: the 9:16 canvas at its full resolution.</summary>
    public const int MaxWidth = 1080;

    public const int MaxHeight = 1920;

    /// <summary>The smallest window the game allows.</summary>
    public const int MinWidth = 90;

    public const int MinHeight = 160;

    /// <summary>
    /// What the desktop leaves out of a monitor for task bars, docks and the window's title bar: raylib reports
    /// the monitor's whole size, not its work area, so the window keeps this share of it free.
    /// </summary>
    public const double MarginShare = 0.1;

    /// <summary>A saved window counts as on a monitor when this many pixels of it, each way, are on it.</summary>
    public const int MinVisible = 64;

    /// <summary>The largest 9:16 window that fits the monitor less its margin, never over the canvas size.</summary>
    public static (int Width, int Height) FitMonitor(MonitorArea monitor)
    {
        int usableWidth = (int)(monitor.Width * (1 - MarginShare));
        int usableHeight = (int)(monitor.Height * (1 - MarginShare));
        int height = Math.Min(MaxHeight, Math.Min(usableHeight, usableWidth * Letterbox.AspectHeight / Letterbox.AspectWidth));
        height -= height % Letterbox.AspectHeight;
        height = Math.Max(MinHeight, height);
        return (height * Letterbox.AspectWidth / Letterbox.AspectHeight, height);
    }

    /// <summary>
    /// The window to open: the saved one when some monitor shows it (its size limited to that monitor), else the
    /// saved size or the fitted one centred on <paramref name="current"/>, the monitor the window opens on.
    /// </summary>
    public static WindowPlacement Choose(IReadOnlyList<MonitorArea> monitors, int current, WindowPlacement? saved)
    {
        if (monitors.Count == 0)
        {
            return saved ?? new WindowPlacement(0, 0, 540, 960);
        }
        MonitorArea home = monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        if (saved is not WindowPlacement s)
        {
            (int w, int h) = FitMonitor(home);
            return Centred(home, w, h, false);
        }
        int? shown = IndexShowing(monitors, s);
        MonitorArea on = shown is int i ? monitors[i] : home;
        int width = Math.Clamp(s.Width, MinWidth, Math.Max(MinWidth, on.Width));
        int height = Math.Clamp(s.Height, MinHeight, Math.Max(MinHeight, on.Height));
        return shown is null
            ? Centred(on, width, height, s.Fullscreen)
            : s with { Width = width, Height = height };
    }

    private static int? IndexShowing(IReadOnlyList<MonitorArea> monitors, WindowPlacement window)
    {
        for (int i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Overlaps(window.X, window.Y, window.Width, window.Height, MinVisible))
            {
                return i;
            }
        }
        return null;
    }

    private static WindowPlacement Centred(MonitorArea monitor, int width, int height, bool fullscreen) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, fullscreen);
}
