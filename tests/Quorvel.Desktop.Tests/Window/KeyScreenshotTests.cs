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
            string window = WaitFor(() => Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Quorvel").Split('\n')[0], "the window never opened");
            Xdotool("windowfocus", "--sync", window);
            // A press in the window's first moments can be lost before its input runs, so it is repeated until one lands.
            string shot = WaitFor(() => PressF12AndLook(shots), "no picture in the screenshots folder");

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
        Xdotool("keydown", "F12");
        Thread.Sleep(150);
        Xdotool("keyup", "F12");
        Thread.Sleep(350);
        return Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").FirstOrDefault() ?? "" : "";
    }

    private static string WaitFor(Func<string> probe, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            string found = probe().Trim();
            if (found.Length > 0)
            {
                return found;
            }
            Thread.Sleep(100);
        }
        Assert.Fail(failure);
        return "";
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
