namespace Quorvel.Desktop.CommandLine;

/// <summary>What the command line asked for; null members were not given.</summary>
public sealed record DesktopOptions
{
    /// <summary>Saves, settings, the log and analytics go here; the user's data folder when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The level to start at (1 is the first).</summary>
    public int? Level { get; init; }

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public long? Frames { get; init; }

    /// <summary>Write the last frame here as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>End with the first frame at or after this many seconds of game time.</summary>
    public double? ScreenshotAtSeconds { get; init; }

    public bool Autoplay { get; init; }

    public bool Fresh { get; init; }

    /// <summary>A folder searched before the shipped content.</summary>
    public string? ContentDirectory { get; init; }

    public bool Editor { get; init; }

    /// <summary>Reload the content and restart the level when a file of the content folders changes.</summary>
    public bool Watch { get; init; }

    /// <summary>Write the run's input to this file when the run ends.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the input recorded in this file instead of the player's.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Check every level of the content instead of running the game.</summary>
    public bool Check { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Show the renderer's test scene instead of the game.</summary>
    public bool RenderCheck { get; init; }
}
