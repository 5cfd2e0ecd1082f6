namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>The window's starting size in pixels: a 9:16 portrait by default.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Quorvel";

    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Asks for a framebuffer at the display's pixel density. Off by default: raylib 5.5 mis-sizes resizable
    /// high-density windows, and under a virtual display it changes nothing.
    /// </summary>
    public bool HighDpi { get; init; }

    /// <summary>The TrueType file for texts that name no font; null (or a missing file) uses raylib's built-in font.</summary>
    public string? DefaultFontPath { get; init; }
}
