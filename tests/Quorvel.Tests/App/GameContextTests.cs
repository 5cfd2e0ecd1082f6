/*
 * Plays whole runs of the game on a headless host and checks what start-up, quitting, a chosen
 * start level and the ad cooldown do to the player's data and the save file. Each test instance
 * has a temporary data folder that Dispose deletes, and progress passes from one run to the next
 * only through the files in it. Creating a GameRun resets process-wide state, so a test must be
 * done with one run before it makes another. StartUp comes before any use of a loaded context, and
 * quitting a loaded run writes the save.
 */
using Quorvel.App;
using Quorvel.Progression;
using Quorvel.UI.Screens;
using Quorvel.Tests.Persistence;
using Vell.Analytics.Service.Simulated;

namespace Quorvel.Tests.App;

public sealed class GameContextTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string data = GameRun.NewDataDirectory();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_first_run_counts_one_session_and_quitting_after_two_minutes_five_stores_five_seconds_and_saves()
    {
        var clock = new FixedClock(Start);
        var run = new GameRun(data, new GameOptions { Clock = clock });
        GameContext context = run.StartUp();

        Assert.Equal(1, context.PlayerData.SessionCount);
        Assert.True(context.PlayerData.FirstSession);
        // The session is counted in memory during start-up; no save file exists until the run
        // quits.
        Assert.False(File.Exists(run.SaveFile));

        // PlaySecs takes what is left after whole minutes: 125 - 2 * 60 = 5.
        clock.Now = Start + TimeSpan.FromSeconds(125);
        run.Host.Quit();

        Assert.Equal(5, context.PlayerData.PlaySecs);
        Assert.True(File.Exists(run.SaveFile));
        string analytics = File.ReadAllText(Path.Combine(data, AnalyticsService.DefaultFileName));
        Assert.Contains("\"time_play\"", analytics);
        Assert.Contains("\"5\"", analytics);
        Assert.Contains("\"hard_currency_current\"", analytics);
        Assert.Empty(run.Errors);

        GameContext second = new GameRun(data, new GameOptions { Clock = clock }).StartUp();
        Assert.Equal(2, second.PlayerData.SessionCount);
        Assert.False(second.PlayerData.FirstSession);
    }

    [Fact]
    public void Quitting_before_the_save_file_is_loaded_keeps_the_saved_progress_and_throws_nothing()
    {
        var first = new GameRun(data);
        first.StartUp();
        first.Host.Quit();
        byte[] saved = File.ReadAllBytes(first.SaveFile);

        var second = new GameRun(data);
        // One step instead of StartUp makes the context but leaves the save file unloaded, the
        // state this test needs.
        second.Host.Step();
        Assert.False(second.Context.IsLoaded);
        second.Host.Quit();
        // Further frames after the quit give any loading still under way the chance to throw or to
        // write over the save.
        second.Host.Step(3);

        Assert.Equal(saved, File.ReadAllBytes(second.SaveFile));
        Assert.Contains(second.Log.Warnings, w => w.Contains("quit before the save file was loaded", StringComparison.Ordinal));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_fetched_ads_interval_lengthens_the_next_cooldown_not_the_one_already_waiting()
    {
        // Has to be in the folder before the fetch, which takes ads_interval from it during the
        // run.
        File.WriteAllText(Path.Combine(data, "remote_config.json"), """{ "ads_interval": 5 }""");
        var run = new GameRun(data);
        GameContext context = run.StartUp();
        Assert.Equal(GameContext.DefaultAdsInterval, context.AdCooldown);

        // Started while the default of 15 seconds still holds. The wait keeps that length although
        // AdCooldown drops to 5 meanwhile, so about 15 seconds are measured here and about 5 for
        // the next one. The margin of 0.05 leaves room for time that moves in frames.
        context.StartInterstitialAdCooldown();
        double first = run.Host.Time.Time;
        Assert.False(context.PlayerData.CanShowForceAd);
        Assert.True(run.Host.StepUntil(() => context.AdCooldown == 5, 120), "the fetch never changed ads_interval");
        Assert.True(run.Host.StepUntil(() => context.PlayerData.CanShowForceAd, 20 * 60));
        Assert.InRange(run.Host.Time.Time - first, 14.95, 15.05);

        context.StartInterstitialAdCooldown();
        double second = run.Host.Time.Time;
        Assert.False(context.PlayerData.CanShowForceAd);
        Assert.True(run.Host.StepUntil(() => context.PlayerData.CanShowForceAd, 20 * 60));
        Assert.InRange(run.Host.Time.Time - second, 4.95, 5.05);
    }

    [Fact]
    public void Two_waiting_cooldowns_allow_forced_ads_again_when_the_first_of_them_ends()
    {
        var run = new GameRun(data);
        GameContext context = run.StartUp();

        context.StartInterstitialAdCooldown();
        run.Host.StepSeconds(10);
        context.StartInterstitialAdCooldown();
        // The first cooldown ends at 15 seconds and the second, begun at 10, would end at 25. At
        // 10 + 5.1 = 15.1 only the first is over, yet forced ads are allowed again: a later
        // cooldown does not extend an earlier one.
        run.Host.StepSeconds(5.1f);
        Assert.True(context.PlayerData.CanShowForceAd);
    }

    [Fact]
    public void A_start_level_is_played_at_once_for_that_run_and_leaves_the_saved_level_as_it_was()
    {
        var first = new GameRun(data);
        first.StartUp().LevelProgression.SetCurrentLevelId(4);
        first.Host.Quit();

        var second = new GameRun(data, new GameOptions { StartLevel = 2 });
        GameContext played = second.StartUp();
        Assert.True(second.Host.StepUntil(() => second.Host.FindObjectOfType<GameplayPresenter>()?.HasViewPresenter<HomePresentor>() == true, 300), "the level scene was never entered");
        // A few more frames, so that a home screen opening just after the scene is entered would
        // be caught.
        second.Host.Step(5);
        Assert.False(second.Host.FindObjectOfType<GameplayPresenter>()!.GetViewPresenter<HomePresentor>()!.IsShowing);
        Assert.Equal(2, played.PlayerData.CurrentLevelId);
        // Saves while level 2 is being played. The third run, which has no start level, must still
        // read 4 from the file.
        played.SaveManager.Save();
        second.Host.Quit();

        GameContext third = new GameRun(data).StartUp();
        Assert.Equal(4, third.PlayerData.CurrentLevelId);
        Assert.Equal(4, third.LevelProgression.CurrentStageId);
    }

    [Fact]
    public void A_start_level_outside_the_game_keeps_the_saved_level_with_a_warning()
    {
        var run = new GameRun(data, new GameOptions { StartLevel = 9999 });
        GameContext context = run.StartUp();

        // The folder is new and holds no save, so the level kept is the first one.
        Assert.Equal(1, context.PlayerData.CurrentLevelId);
        Assert.Contains(run.Log.Warnings, w => w.StartsWith("There is no level 9999", StringComparison.Ordinal));
    }
}
