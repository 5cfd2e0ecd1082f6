/*
 * Drives the home screen's level grid, its two tabs and the ways a level gets started from it.
 * Each test builds a ScreenScene, sets progress before showing Home, then taps through the host
 * and reads the cells, the view and the recorded messages. Cells are indexed from zero while level
 * ids start at one, so Levels[1] is level 2. Starting a level shows up as a Restart message, Home
 * hidden and the display back.
 */
using Engine.Hosting;
using Engine.UI;
using QV.EventSystem;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class HomeTests
{
    /// <summary>
    /// The expected heights come to 300 a row: 7 levels need 3 rows, plus 2 of margin is 5, so
    /// 1500; 6 levels need 2 + 2 = 4 rows, so 1200; 1 level needs 1 + 2 = 3, so 900.
    /// </summary>
    [Theory]
    [InlineData(7, 1500f)]
    [InlineData(6, 1200f)]
    [InlineData(1, 900f)]
    public void The_grid_holds_three_cells_a_row_and_two_rows_of_margin(int levels, float height)
    {
        using var s = new ScreenScene(levels);
        s.Screens.Home.Show();
        s.Host.Step();

        Assert.Equal(height, s.Screens.Home.View!.ContentView!.Size.Y);
        Assert.Equal(levels, s.Screens.Home.Levels.Count);
        Assert.Equal("All Levels(" + levels + ")", s.Screens.Home.View.TextAllLevel!.Value);
    }

    [Fact]
    public void Cells_show_their_level_state_with_a_check_on_the_levels_done()
    {
        using var s = new ScreenScene(7);
        // Levels 1 and 2 are passed, 3 is open and current, and 4 stays locked, so the four cells
        // read below cover all three states.
        s.Progress(2);
        s.Screens.Home.Show();
        s.Host.Step();
        IReadOnlyList<LevelItemSelect> cells = s.Screens.Home.Levels;

        Assert.Equal(["1", "2", "3", "4"], cells.Take(4).Select(c => c.level!.Value));
        Assert.Same(s.Host.Resources.Load<Engine.Rendering.Sprite>(LevelItemSelect.NormalCover), cells[0].Cover!.Sprite);
        Assert.Same(s.Host.Resources.Load<Engine.Rendering.Sprite>(LevelItemSelect.LockCover), cells[3].Cover!.Sprite);
        // The mask marks only the open level, at index 2, while the check marks the passed ones at
        // 0 and 1.
        Assert.Equal([false, false, true, false], cells.Take(4).Select(c => c.Mask!.Enabled));
        Assert.Equal([true, true, false, false], cells.Take(4).Select(c => c.Check!.Enabled));
        Assert.Equal("Levels done(2)", s.Screens.Home.View!.TextLevelsCompleted!.Value);
    }

    [Fact]
    public void A_tap_on_a_locked_cell_wobbles_it_and_says_which_level_opens_it_and_runs_nothing()
    {
        using var s = new ScreenScene(7);
        s.Progress(2);
        s.Screens.Home.Show();
        s.Host.Step();
        // Index 4 is level 5, so the notice has to name level 4, the one just before it, and not
        // level 3, which is the current one.
        LevelItemSelect locked = s.Screens.Home.Levels[4];

        s.Host.Tap(locked.BtnLevel!.RectTransform.WorldRect.Center);
        s.Host.Step();
        // The wobble and its angle are read one frame after the tap, because the wait that follows
        // outlasts the wobble and the cell must then be upright again.
        bool wobbling = locked.IsWobbling;
        float turned = MathF.Abs(locked.Transform.LocalEulerAngles.Z);
        s.Host.StepSeconds(LevelItemSelect.WobbleSeconds + 0.1f);

        Assert.True(wobbling && turned > 0.5f, $"the cell should turn while it wobbles (turned {turned} degrees)");
        Assert.Equal(0f, locked.Transform.LocalEulerAngles.Z, 3);
        var notice = Assert.IsType<Quorvel.UI.Dialogs.AutoHideNotificationDialog>(Assert.Single(s.Host.FindObjectOfType<QV.UI.DialogManager>()!.OpenDialogs));
        Assert.Equal("Finish level 4 to open this one.", notice.TextUi!.Value);
        Assert.Empty(s.Messages);
        Assert.True(s.Screens.Home.IsShowing);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_levels_done_tab_with_none_done_says_so_instead_of_staying_empty(int passed, bool lineShown)
    {
        using var s = new ScreenScene(7);
        s.Progress(passed);
        s.Screens.Home.Show();
        HomeView view = s.Screens.Home.View!;

        s.Tap(view.BtnShowAllLevelCompleted);
        // Visibility and text are captured while the done tab is open, since going back to all
        // levels hides the line again.
        bool shownOnDone = view.TextNoneDone!.SceneObject.ActiveInHierarchy;
        string line = view.TextNoneDone.Value;
        s.Tap(view.BtnShowAllLevel);

        Assert.Equal(lineShown, shownOnDone);
        Assert.Equal(lineShown ? "No levels done yet. Finish one and it shows up here!" : "", line);
        Assert.False(view.TextNoneDone.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_levels_done_tab_shows_only_passed_cells_and_sizes_the_grid_for_them()
    {
        using var s = new ScreenScene(7);
        s.Progress(4);
        s.Screens.Home.Show();
        HomeView view = s.Screens.Home.View!;

        s.Tap(view.BtnShowAllLevelCompleted);
        // Cells that are not passed are switched off rather than removed, so the list keeps its
        // seven entries and its indexes.
        Assert.Equal([true, true, true, true, false, false, false], s.Screens.Home.Levels.Select(c => c.SceneObject.ActiveSelf));
        // Four passed cells fill 2 rows, plus 2 of margin is 4 rows of 300 = 1200; with all seven
        // cells back it is 1500 again.
        Assert.Equal(1200f, view.ContentView!.Size.Y);
        Assert.Equal(view.colorSelect, view.TextLevelsCompleted!.Color);
        Assert.Equal(view.colorNormal, view.TextAllLevel!.Color);

        s.Tap(view.BtnShowAllLevel);
        Assert.All(s.Screens.Home.Levels, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.Equal(1500f, view.ContentView.Size.Y);
    }

    [Fact]
    public void Replaying_a_passed_level_asks_first_then_marks_it_not_passed_saves_and_runs_it_with_the_display_back()
    {
        using var s = new ScreenScene(7);
        s.Progress(3);
        // The entry is here only so that the empty list after the replay proves that starting a
        // level clears it.
        s.PlayerData.ListBonudsTouch.Add(new Models.Runtime.BoundsCheck(false, default));
        s.Screens.Home.Show();
        ResetLevelView prompt = s.Screens.Home.View!.ResetLevelView!;

        s.Tap(s.Screens.Home.Levels[1].BtnLevel);
        Assert.True(prompt.IsShowing);
        // Cancelling must leave no trace: no message here, and the Single() on the saves further
        // down would also fail if cancelling had saved.
        s.Tap(prompt.BtnCancel);
        Assert.False(prompt.IsShowing);
        Assert.Empty(s.Messages);

        s.Tap(s.Screens.Home.Levels[1].BtnLevel);
        s.Tap(prompt.BtnPlayAgain);

        // The saved array is indexed from zero, so entry 1 is the replayed level 2, now open
        // again.
        Assert.Equal(LEVEL_TYPE.NOTPASSED, s.Saves.Saves.Single().Levels[1]);
        Assert.Equal(2, s.LevelProgression.CurrentStageId);
        Assert.Equal(2, s.PlayerData.CurrentLevelId);
        Assert.True(s.PlayerData.ReloadLevelHandler);
        Assert.Empty(s.PlayerData.ListBonudsTouch);
        Assert.Equal([EventKey.Restart], s.Messages);
        Assert.False(prompt.IsShowing);
        Assert.False(s.Screens.Home.IsShowing);
        Assert.True(s.Hud.Showing);

        // Showing Home again recounts the levels: three were passed and one was reopened, which
        // leaves 2.
        s.Screens.Home.Show();
        Assert.Equal("Levels done(2)", s.Screens.Home.View.TextLevelsCompleted!.Value);
    }

    [Fact]
    public void A_level_not_yet_done_runs_at_once_and_play_runs_the_current_level_not_the_last_tapped()
    {
        using var s = new ScreenScene(7);
        s.Progress(3);
        s.Screens.Home.Show();

        // Level 4 is open but not passed, so the tap starts it without the replay prompt.
        s.Tap(s.Screens.Home.Levels[3].BtnLevel);
        Assert.Equal(4, s.LevelProgression.CurrentStageId);
        Assert.Equal([EventKey.Restart], s.Messages);
        Assert.True(s.Hud.Showing);

        // The current level is moved behind the screen's back, from the tapped 4 to 2, so that
        // play can only pass by reading the progression. Level 2 is already passed, yet play runs
        // it without asking.
        s.LevelProgression.SetCurrentLevelId(2);
        s.Screens.Home.Show();
        s.Tap(s.Screens.Home.View!.BtnPlay);
        Assert.Equal(2, s.LevelProgression.CurrentStageId);
        Assert.Equal([EventKey.Restart, EventKey.Restart], s.Messages);
        Assert.False(s.Screens.Home.IsShowing);
        Assert.True(s.Hud.Showing);
    }
}
