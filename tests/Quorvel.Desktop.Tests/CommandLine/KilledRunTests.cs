using System.Diagnostics;
using Engine.SaveFiles;
using Quorvel.Desktop.Tests.Support;
using Quorvel.Persistence;
using Quorvel.Progression;

namespace Quorvel.Desktop.Tests.CommandLine;

/// <summary>The real executable killed at random moments while it plays, again and again on one data folder.</summary>
public sealed class KilledRunTests : IDisposable
{
    private const int Kills = 6;

    private readonly string data = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Killing_the_game_while_it_plays_never_sets_the_progress_back()
    {
        var random = new Random(15);
        var passed = new List<int>();
        for (int kill = 0; kill < Kills; kill++)
        {
            KillAfterASave(TimeSpan.FromMilliseconds(random.Next(0, 900)));
            // A short run loads what the killed one left, as the next start would, and saves it back.
            DesktopProcess.Result check = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", data);
            Assert.True(check.ExitCode == 0, check.Error);
            (int current, int levelsPassed) = SavedProgress();
            Assert.DoesNotContain("could not be read", File.ReadAllText(LogFile));
            Assert.True(passed.Count == 0 || levelsPassed >= passed[^1], $"after kill {kill + 1} the passed levels went from {string.Join(", ", passed)} to {levelsPassed}");
            Assert.InRange(current, 1, int.MaxValue);
            passed.Add(levelsPassed);
        }
        Assert.True(passed[^1] > 0, "the killed runs never passed a level, so nothing was at stake");
    }

    private string LogFile => Path.Combine(data, "quorvel.log");

    /// <summary>Lets the game play until it has saved a solved level, then kills it a little later, at some point of
    /// the next level or of its save; waiting for the save rather than for a time keeps the test meaningful on a busy machine.</summary>
    private void KillAfterASave(TimeSpan later)
    {
        int savesBefore = Saves();
        using Process game = DesktopProcess.Start("--headless", "--autoplay", "--frames", "1000000", "--data-dir", data);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (Saves() <= savesBefore && clock.Elapsed < TimeSpan.FromSeconds(20) && !game.HasExited)
        {
            Thread.Sleep(50);
        }
        Thread.Sleep(later);
        Assert.False(game.HasExited, "the game ended by itself before it was killed");
        game.Kill(entireProcessTree: true);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "the killed game did not end");
    }

    private int Saves()
    {
        try
        {
            return File.Exists(LogFile) ? File.ReadLines(LogFile).Count(line => line.Contains("Succeed in saving", StringComparison.Ordinal)) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private (int Current, int Passed) SavedProgress()
    {
        SaveFileSettings settings = SaveSettingsVer0.From(File.ReadAllText(Path.Combine(data, SaveKeyFile.FileName)), new Engine.Diagnostics.Log());
        PlayerSave save = new SaveFileSerializer(data).Read<SaveRootVer0>("Save0", settings).PlayerSave;
        return (save.CurrentStageId, save.LevelSaves.Count(level => level.Type == LEVEL_TYPE.PASSED));
    }
}
