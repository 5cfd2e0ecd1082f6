/*
 * Plays whole runs over one game folder and checks what the next run finds there. The long test
 * changes settings, earns a Light, lets automatic play solve every level, quits, and compares the
 * progress of a second run with the first. The short test starts the second run without quitting
 * the first, so only what was stored by the time the level-complete screen showed can be found.
 * Progress gathers the values compared.
 */
using System.Globalization;
using Quorvel.Ads.Screens;
using Quorvel.Autoplay;
using Quorvel.Progression;
using Quorvel.UI.Screens;
using QV.EventSystem;

namespace Quorvel.Tests.EndToEnd;

public sealed class WholeGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The level states as one text, so that two records of progress compare by value.
    private sealed record Progress(int CurrentLevel, string Levels, int Light, float Sound, float Music, bool Vibration)
    {
        public static string States(IEnumerable<LEVEL_TYPE> types) => string.Join(",", types);

        /// <summary>
        /// Reads everything from the live context, so on a freshly started run it shows what was
        /// loaded from the folder.
        /// </summary>
        public static Progress Of(Player player) => new(
            player.Context.PlayerData.CurrentLevelId,
            States(player.Context.LevelManager.Gets().Select(l => l.Type)),
            player.Context.CurrencyRepo.GetCurrency(CurrencyType.Light).TotalAmount,
            player.Context.PlayerData.SoundVolume,
            player.Context.PlayerData.MusicVolume,
            player.Context.PlayerData.Vibration);
    }

    [Fact]
    public void A_new_player_sets_sound_and_vibration_earns_a_light_plays_every_level_to_the_end_and_a_restart_resumes_all_of_it()
    {
        Player first = folder.Start();
        HomeView home = first.View<HomePresentor, HomeView>();
        // IsShowing alone is not enough: the button must also be reachable by a finger, which
        // fails while something covers it.
        first.WaitFor(() => first.Screen<HomePresentor>().IsShowing && first.Reachable(home.BtnPlay!), "the home screen never showed");

        SettingView settings = first.View<SettingPresenter, SettingView>();
        first.Press(home.BtnSetting);
        first.Press(settings.soundToggle);
        first.Press(settings.vibrationToggle);
        first.Press(settings.closeButton);
        first.WaitFor(() => !first.Screen<SettingPresenter>().IsShowing, "the settings screen never closed");
        Assert.True(first.Screen<HomePresentor>().IsShowing);

        first.Press(home.BtnPlay);
        // Done before automatic play starts, so that no automatic tap interferes with the skip
        // screen or the video.
        EarnLightFromTheSkipScreen(first);
        Assert.Equal(1, Progress.Of(first).Light);

        int levels = first.Context.WorldRepo.Count;
        var solved = new List<int>();
        // The level running: the solve has made the next one current already.
        Messenger.AddListener(EventKey.LevelComplete, () => solved.Add(int.Parse(first.Run.Host.FindObjectOfType<GameplayScene>()!.CurrentLevel!.Id!, CultureInfo.InvariantCulture)), permanent: true);
        // From here on nothing is pressed by the test; automatic play carries the run from level
        // to level.
        Autoplayer.Enable(first.Run.Host);
        EndGameView end = first.View<EndGamePresenter, EndGameView>();
        // Five minutes of game time, 18000 frames, since this one wait spans all the levels.
        first.WaitFor(() => first.Screen<EndGamePresenter>().IsShowing && first.Reachable(end.levelMenuBut!),
            $"the end-of-game screen never showed; solved {string.Join(", ", solved)} of {levels}", maxFrames: 60 * 60 * 5);
        // Compares order as well as content: a level skipped, solved twice or played out of turn
        // fails.
        Assert.Equal(Enumerable.Range(1, levels), solved);

        Progress saved = Progress.Of(first);
        // The last level's next button records it passed; it stays current.
        string states = Progress.States(Enumerable.Repeat(LEVEL_TYPE.PASSED, levels));
        // One Light from the video, sound at 0 and vibration off from the two toggles pressed,
        // music still at 100 because its toggle was left alone.
        Assert.Equal(new Progress(levels, states, 1, 0f, 100f, false), saved);
        first.Run.Host.Quit();
        Assert.DoesNotContain(first.Run.Errors, e => e.Contains("exception", StringComparison.OrdinalIgnoreCase));

        // The same folder is used, so this run reads what the first one saved.
        Player second = folder.Start();
        Assert.Equal(saved, Progress.Of(second));
        HomeView again = second.View<HomePresentor, HomeView>();
        // From the second session on, a start-up interstitial covers the home screen until the player closes it.
        second.Press(second.WaitForAd().CloseButton);
        second.WaitFor(() => second.Screen<HomePresentor>().IsShowing && second.Reachable(again.BtnPlay!), "the home screen never showed after the restart");
        Assert.Equal(levels, second.Screen<HomePresentor>().LevelsCompleted.Count);
        SettingView shown = second.View<SettingPresenter, SettingView>();
        second.Press(again.BtnSetting);
        // The sound toggle is on at volume 0 and the music toggle off at 100, so on means silent
        // for these two. The vibration toggle is off when vibration is off.
        Assert.Equal((true, false, false), (shown.soundToggle!.IsOn, shown.musicToggle!.IsOn, shown.vibrationToggle!.IsOn));
    }

    // Nothing is pressed after the solve and the run is never quit, as when the game is killed or the machine goes off.
    [Fact]
    public void A_solved_level_is_saved_before_its_screen_is_left_so_a_run_that_ends_there_keeps_it_done()
    {
        Player first = folder.StartPlaying();
        // Five places make up the first level, so the fifth tap solves it.
        for (int i = 0; i < 5; i++)
        {
            first.TapPlaceToFind();
        }
        first.WaitFor(() => first.Screen<LevelCompletePresenter>().IsShowing, "the level-complete screen never showed");

        Player second = folder.Start();
        Assert.Equal(2, second.Context.PlayerData.CurrentLevelId);
        // Level 1 is passed, level 2 is open and level 3 is still locked: solving one level opens
        // just the next.
        Assert.Equal("PASSED,NOTPASSED,LOCK", Progress.States(second.Context.LevelManager.Gets().Take(3).Select(l => l.Type)));
    }

    // The skip screen's video earns one Light; with less than the price the player closes the screen and plays on.
    private static void EarnLightFromTheSkipScreen(Player player)
    {
        SkipView skip = player.View<SkipPresenter, SkipView>();
        player.Press(player.Hud.skipBtn);
        player.Press(skip.skipButtonAds);
        FullScreenAdView ad = player.WaitForAd();
        // The ad is closed only after the reward is earned, as the caller counts on the Light.
        player.WaitFor(() => ad.Ad.IsRewardEarned, "the video never paid out");
        player.Press(ad.CloseButton);
        player.Press(skip.closeButton);
        // Touches reach the level only while the HUD shows, so this also proves that the skip
        // screen has gone.
        player.WaitFor(() => player.TouchesReachLevel, "the level never showed again after the skip screen");
    }
}
