namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>The window's size in pixels: a 9:16 portrait by default; only the start when <see cref="FitMonitor"/> is set.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>
    /// Opens the window where it was last closed (its size, place and fullscreen state, kept in the host's stored
    /// settings), or else at the largest 9:16 size that fits the monitor; a saved place off every monitor is ignored.
    /// </summary>
    public bool FitMonitor { get; init; }

    public string Title { get; init; } = "Quorvel";

    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Asks for a framebuffer at the display's pixel density. Off by default: raylib 5.5 mis-sizes resizable
    /// high-density windows, and under a virtual display it changes nothing.
    /// </summary>
    public bool HighDpi { get; init; }

    /// <summary>
    /// Keeps raylib's own F12 captures in the data folder's "screenshots" folder, each named after its time. It sets
    /// the process's current folder while the window opens, so it is for a program that owns its process: off by
    /// default, and left off where windows open beside other work (tests).
    /// </summary>
    public bool KeyScreenshotsInDataFolder { get; init; }

    /// <summary>The TrueType file for texts that name no font; null (or a missing file) uses raylib's built-in font.</summary>
    public string? DefaultFontPath { get; init; }
}
