using System.Diagnostics;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

// Keys go to the focused window, which a window opened by a test of this process would take.
[Collection(WindowCollection.Name)]
public sealed class KeyScreenshotTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [KeyboardFact]
    public void F12_writes_a_picture_into_the_data_folder_and_nothing_into_the_working_folder()
    {
        string data = Path.Combine(folder, "data");
        string working = Directory.CreateDirectory(Path.Combine(folder, "working")).FullName;
        string shots = Path.Combine(data, "screenshots");
        using Process game = DesktopProcess.StartIn(working, "--render-check", "--frames", "100000", "--data-dir", data);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            string window = WindowDriver.FindWindow(game);
            WindowDriver.Run("xdotool", "windowfocus", "--sync", window);
            // A press in the window's first moments can be lost before its input runs, so it is repeated until one lands.
            string shot = WindowDriver.WaitFor(() => PressF12AndLook(shots), "no picture in the screenshots folder");

            Assert.Matches(@"screenshot-\d{8}T\d{6}Z\.png$", shot);
            Assert.Equal((540, 960), (PngImage.Read(shot).Width, PngImage.Read(shot).Height));
            Assert.Empty(Directory.GetFileSystemEntries(working));
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit(TimeSpan.FromSeconds(10));
        }
    }

    private static string PressF12AndLook(string shots)
    {
        WindowDriver.Run("xdotool", "keydown", "F12");
        Thread.Sleep(150);
        WindowDriver.Run("xdotool", "keyup", "F12");
        Thread.Sleep(350);
        return Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").FirstOrDefault() ?? "" : "";
    }
}
