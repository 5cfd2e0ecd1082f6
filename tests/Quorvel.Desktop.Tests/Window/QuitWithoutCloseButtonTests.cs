using System.Diagnostics;
using System.Globalization;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>
/// The game ends without its close button being pressed: the window is destroyed by another client, or the system
/// asks the process to end. Either way it must save as a closed window does and exit cleanly, not be cut off.
/// </summary>
public sealed class QuitWithoutCloseButtonTests : IDisposable
{
    private readonly string data = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    public static TheoryData<string, string[]> Endings => new()
    {
        { "window destroyed", ["xdotool", "windowclose", "{window}"] },
        { "TERM signal", ["kill", "-TERM", "{pid}"] },
        { "HUP signal", ["kill", "-HUP", "{pid}"] },
    };

    [KeyboardTheory]
    [MemberData(nameof(Endings))]
    public void The_game_saves_and_exits_with_success(string ending, string[] command)
    {
        using Process game = DesktopProcess.Start("--data-dir", data);
        Task<string> error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            string pid = game.Id.ToString(CultureInfo.InvariantCulture);
            string window = WindowDriver.FindWindow(game);
            // Started up (the banner comes last), so there is a loaded game to save.
            WindowDriver.WaitFor(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("Show banner", StringComparison.Ordinal) ? "up" : "", "the game never finished starting", seconds: 30);
            WindowDriver.Run(command[0], [.. command[1..].Select(arg => arg.Replace("{window}", window, StringComparison.Ordinal).Replace("{pid}", pid, StringComparison.Ordinal))]);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), $"{ending}: the game did not end");
            Assert.Equal(0, game.ExitCode);
            Assert.True(File.Exists(Path.Combine(data, "saves", "Save0")), $"{ending}: nothing was saved; stderr: {error.Result}");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private string LogPath => Path.Combine(data, "quorvel.log");
}
