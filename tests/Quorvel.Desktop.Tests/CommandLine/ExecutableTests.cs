/*
 * Runs the built program as a separate process and judges it by its exit code, its printed text
 * and the files it leaves. DesktopProcess.Run waits for the end and returns the collected output,
 * while Start hands back a live process for the test that needs two runs at once. Each test works
 * in its own temporary folder, which Dispose deletes afterwards, so every process using that
 * folder must have ended by then.
 */
using Engine.Diagnostics;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.CommandLine;

/// <summary>The executable as a user starts it, without a window.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_wrong_flag_prints_one_error_line_and_the_usage_and_exits_with_2()
    {
        DesktopProcess.Result run = DesktopProcess.Run("--frames", "ten");
        Assert.Equal(2, run.ExitCode);
        // Trimming and dropping empty entries removes carriage returns and blank lines, so the
        // usage is the second entry whatever the spacing or platform.
        string[] lines = run.Error.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Quorvel: Option '--frames' needs a whole number of at least 1, not 'ten'.", lines[0]);
        Assert.StartsWith("Usage: Quorvel [options]", lines[1]);
        Assert.Contains(lines, l => l.StartsWith("--autoplay", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_of_a_broken_level_prints_its_problem_and_exits_with_1()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        // The unknown method is called on the third line of the script, which is where the ":3:"
        // in the expected report comes from.
        File.WriteAllText(Path.Combine(folder, "Levels", "Level2.lua"), "local f = cmdFactory\nf:LoadWorld(\"DifferentLevel2\"):Execute()\nf:Frobnicate()\n");

        DesktopProcess.Result run = DesktopProcess.Run("--check", "--content", folder, "--level", "2");

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("Levels/Level2.lua:3: attempt to call a nil value (method 'Frobnicate')", run.Output);
        // Line endings are normalised first, since the expected text starts with a bare "\n" to
        // prove that the count stands on a line of its own.
        Assert.EndsWith("\n1 problem found.", run.Output.TrimEnd().ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    // Each would save the progress it loaded over the other's. Waiting for the first run's save key shows it has started.
    [Fact]
    public void A_second_run_on_a_data_folder_in_use_does_not_start_and_says_why_unless_fresh_and_one_killed_leaves_the_folder_free()
    {
        string data = Path.Combine(folder, "data");
        // The frame count is large enough to keep this run alive until it is killed below.
        using (System.Diagnostics.Process first = DesktopProcess.Start("--headless", "--frames", "100000000", "--data-dir", data))
        {
            // Both pipes are drained in the background, because a child whose redirected output
            // fills the pipe blocks on its next write.
            _ = first.StandardOutput.ReadToEndAsync();
            _ = first.StandardError.ReadToEndAsync();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The 30-second limit keeps a first run that never writes its key from hanging the
            // test.
            while (!File.Exists(Path.Combine(data, "save.key")) && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(50);
            }

            DesktopProcess.Result second = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", data);
            DesktopProcess.Result fresh = DesktopProcess.Run("--headless", "--frames", "30", "--fresh", "--data-dir", data);

            // The first run is killed before the assertions, as disposing a Process does not end
            // it and a failed assertion would leave it running. Waiting for its exit also ensures
            // that the last run below finds no live owner of the folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("another run of the game uses the data folder", second.Error, StringComparison.Ordinal);
            Assert.True(fresh.ExitCode == 0, fresh.Error);
        }
        // The same arguments that were refused while the first run lived must now succeed.
        Assert.Equal(0, DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", data).ExitCode);
    }

    [Fact]
    public void A_recorded_run_replayed_headless_plays_the_same_levels()
    {
        string recording = Path.Combine(folder, "run.json");
        DesktopProcess.Result recorded = DesktopProcess.Run("--headless", "--frames", "900", "--autoplay", "--level", "3", "--record", recording, "--data-dir", Path.Combine(folder, "a"));
        // The replay gets its own data folder, so neither progress nor log lines carry over from
        // the recorded run. It is given no frame count and no autoplay, so it has to end by itself
        // before Run's time limit.
        DesktopProcess.Result replayed = DesktopProcess.Run("--headless", "--replay", recording, "--level", "3", "--data-dir", Path.Combine(folder, "b"));

        Assert.True(recorded.ExitCode == 0 && replayed.ExitCode == 0, recorded.Error + replayed.Error);
        int solved = Solved("a");
        // Without this check, two runs that solved nothing would compare as equal.
        Assert.True(solved > 0, "the recorded run solved no level");
        Assert.Equal(solved, Solved("b"));
    }

    /// <summary>
    /// Counts the completed levels in a run's log; call it only after that run has exited, so that
    /// the log is complete.
    /// </summary>
    private int Solved(string data) =>
        File.ReadLines(Path.Combine(folder, data, "quorvel.log")).Count(line => line.EndsWith("LevelCompleted", StringComparison.Ordinal));

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        DesktopProcess.Result run = DesktopProcess.Run("--help");
        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("Usage: Quorvel [options]", run.Output);
    }

    [Fact]
    public void A_headless_run_creates_its_data_folder_and_writes_its_log_there()
    {
        // Neither "new" nor "data" exists yet, so the program has to create both levels of the
        // path.
        string data = Path.Combine(folder, "new", "data");
        DesktopProcess.Result run = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.True(File.Exists(Path.Combine(data, FileLogSink.DefaultFileName)), "no log file in the data folder");
        Assert.DoesNotContain("[error]", run.Error);
    }
}
