/*
 * Follows what happens when a level is completed: the star animation, and the next, home and
 * end-of-game routes out of the screen. Each test sets progress so that the current level is the
 * one being finished, shows LevelComplete, taps a button and compares the save, the broadcast
 * messages and which screens are up. Next and home advance progress in the same way and differ in
 * what is shown afterwards. When no level is left, EndGame takes over and nothing is broadcast.
 */
using System.Numerics;
using QV.EventSystem;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class LevelEndTests
{
    [Fact]
    public void Next_marks_the_level_passed_unlocks_the_next_saves_and_runs_it_in_place()
    {
        using var s = new ScreenScene(7);
        // Two levels are passed, so level 3 is the one being completed and 4 is the one to unlock.
        s.Progress(2);
        s.Screens.LevelComplete.Show();
        Assert.True(s.PlayerData.OnLevelCompleted);
        Assert.False(s.Hud.HintButton);
        Assert.Equal("Next level", s.Screens.LevelComplete.GetView<LevelCompleteView>()!.textNextLevel!.Value);

        s.Tap(s.Screens.LevelComplete.GetView<LevelCompleteView>()!.nextLevelBtn);

        // Single() also checks that advancing writes exactly one save, taken after both the passed
        // and the unlocked level were set.
        Saved saved = s.Saves.Saves.Single();
        Assert.Equal(4, saved.CurrentLevel);
        Assert.Equal([LEVEL_TYPE.PASSED, LEVEL_TYPE.PASSED, LEVEL_TYPE.PASSED, LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK], saved.Levels.Take(5));
        Assert.Equal(4, s.PlayerData.CurrentLevelId);
        Assert.Equal([EventKey.NextLevel], s.Messages);
        Assert.False(s.PlayerData.OnLevelCompleted);
        Assert.True(s.Hud.HintButton);
        Assert.Contains("ResetUI", s.Hud.Calls);
        Assert.False(s.Screens.LevelComplete.IsShowing);
        // The text comes from the level rows built by ScreenScene, which all carry "Touch" as
        // their mechanic.
        Assert.Contains("mechanic : Touch", s.Log.Informations);
    }

    [Fact]
    public void The_victory_star_pops_in_and_a_burst_of_stars_flies_out_of_it_and_is_gone()
    {
        using var s = new ScreenScene(7);
        Engine.Objects.Transform star = s.Screens.LevelComplete.GetView<LevelCompleteView>()!.IconVictory!;
        s.Screens.LevelComplete.Show();
        s.Host.Step();
        // One frame in, the star must still be under half size; it settles at 1.2, not at 1.
        Assert.True(star.LocalScale.X < 0.5f);

        s.Host.StepSeconds(LevelCompletePresenter.StarPopSeconds + 0.1f);
        Assert.Equal(1.2f, star.LocalScale.X, 3);
        // The burst stars are siblings of the victory star, found by name. ToList fixes the set
        // before time is stepped on, while the last check looks at the live children again.
        List<Engine.Objects.Transform> burst = star.Parent!.Children.Where(c => c.SceneObject.Name == "BurstStar").ToList();
        Assert.Equal(ParticleBurst.Count, burst.Count);
        Assert.All(burst, b => Assert.True(Vector2.Distance(b.Position.AsVector2(), star.Position.AsVector2()) > 10f, "a star stayed in the middle"));

        s.Host.StepSeconds(ParticleBurst.Seconds);
        Assert.DoesNotContain(star.Parent.Children, c => c.SceneObject.Name == "BurstStar");
    }

    [Fact]
    public void Home_advances_and_saves_as_next_does_then_shows_the_home_screen_over_the_new_level()
    {
        using var s = new ScreenScene(7);
        s.Progress(2);
        // With an interstitial ready, the home route must show one for its placement.
        s.Ads.InterstitialReady = true;
        s.Screens.LevelComplete.Show();

        s.Tap(s.Screens.LevelComplete.GetView<LevelCompleteView>()!.btnHomeScene);

        Assert.Equal(4, s.Saves.Saves.Single().CurrentLevel);
        Assert.Equal(LEVEL_TYPE.NOTPASSED, s.Saves.Saves.Single().Levels[3]);
        Assert.Equal([EventKey.NextLevel], s.Messages);
        Assert.Equal([AdPlacementId.ForceLevelComplete], s.Ads.Interstitials);
        Assert.False(s.Screens.LevelComplete.IsShowing);
        Assert.True(s.Screens.Home.IsShowing);
        // The new level is loaded behind Home, so the display stays hidden even though its hint
        // button has been restored.
        Assert.False(s.Hud.Showing);
        Assert.False(s.PlayerData.OnLevelCompleted);
        Assert.True(s.Hud.HintButton);
    }

    [Fact]
    public void Next_after_the_last_level_opens_the_end_of_game_screen_whose_button_starts_again_at_level_one()
    {
        // With three levels and two passed, the current level is the last one and there is no
        // level 4 to unlock.
        using var s = new ScreenScene(3);
        s.Progress(2);
        s.Screens.LevelComplete.Show();

        s.Tap(s.Screens.LevelComplete.GetView<LevelCompleteView>()!.nextLevelBtn);

        Assert.Single(s.Saves.Saves);
        Assert.Empty(s.Messages);
        Assert.Equal(LEVEL_TYPE.PASSED, s.LevelManager.GetType(2));
        // The current level stays at 3 instead of running past the end; only the end screen's
        // button moves it.
        Assert.Equal(3, s.LevelProgression.CurrentStageId);
        EndGameView end = s.Screens.EndGame.GetView<EndGameView>()!;
        Assert.True(s.Screens.EndGame.IsShowing);
        Assert.Equal(["Well done!", "Play again"], new[] { end.textTitle!.Value, end.textButton!.Value });

        s.Tap(end.levelMenuBut);
        Assert.Equal(1, s.LevelProgression.CurrentStageId);
        Assert.Equal(1, s.PlayerData.CurrentLevelId);
        // Starting over goes through the reload callback, not a message, and adds no save to the
        // one made by next.
        Assert.Equal(1, s.Reloads);
        Assert.Single(s.Saves.Saves);
    }
}
