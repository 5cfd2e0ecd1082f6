using System.Diagnostics;
using System.Globalization;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>What the tests that drive a real window from outside share: running a tool such as xdotool, and waiting for a probe.</summary>
public static class WindowDriver
{
    /// <summary>Runs <paramref name="tool"/> to its end and returns what it printed.</summary>
    public static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>
    /// The id of <paramref name="game"/>'s shown window, waited for. xdotool's search matches any of its conditions
    /// unless told --all, which would find another test's game window by its name.
    /// </summary>
    public static string FindWindow(Process game) => WaitFor(() =>
        Run("xdotool", "search", "--all", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Quorvel").Split('\n')[0],
        "the window never showed");

    /// <summary>Asks <paramref name="probe"/> every 100 ms until it answers something, for at most <paramref name="seconds"/>; fails the test with <paramref name="failure"/> otherwise.</summary>
    public static string WaitFor(Func<string> probe, string failure, int seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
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
}
