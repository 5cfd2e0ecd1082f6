using Engine.Diagnostics;

namespace Engine.Frame;

/// <summary>What a host is created with.</summary>
public sealed record GameHostOptions
{
    /// <summary>The width of the game area in pixels before a backend reports the real size.</summary>
    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The log to write to; by default one that writes to the console.</summary>
    public ILog? Log { get; init; }

    /// <summary>Folders searched for resources, first match wins.</summary>
    public IReadOnlyList<string> ContentRoots { get; init; } = [];

    /// <summary>Where saves, settings and the log file go.</summary>
    public string DataDirectory { get; init; } = Path.Combine(Path.GetTempPath(), "quorvel");

    /// <summary>Also writes the log to a file in <see cref="DataDirectory"/>; off by default so that tests leave no files.</summary>
    public bool WriteLogFile { get; init; }
}
