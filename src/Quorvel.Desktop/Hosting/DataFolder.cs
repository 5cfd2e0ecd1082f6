namespace Quorvel.Desktop.Hosting;

/// <summary>Where a player's saves, settings and log live when no folder is given on the command line.</summary>
public static class DataFolder
{
    public const string AppName = "Quorvel";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/Quorvel, else ~/.local/share/Quorvel. macOS: ~/Library/Application Support/Quorvel.
    /// Windows: %LOCALAPPDATA%\Quorvel.
    /// </summary>
    public static string Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppName);
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppName);
        }
        // The XDG rules ignore a relative value.
        string? xdg = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
