/*
 * Checks what the Escape key closes on the game's screens, and in what order. Each test builds a
 * ScreenScene, shows some screens, and sends Escape through the host's Back, followed by enough
 * simulated time for the closing to finish. The outcome is read from the screens' IsShowing and
 * from the saves, messages and reloads the scene has recorded, so side effects count as much as
 * visibility.
 */
using QV.UI;
using Quorvel.UI.Dialogs;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class BackTests
{
    private static void Escape(ScreenScene s)
    {
        s.Host.Back.Press();
        // The press is followed by a single step and then half a second, since the tests look at
        // the screens after they have closed.
        s.Host.Step();
        s.Host.StepSeconds(0.5f);
    }

    private static void OpenSettings(ScreenScene s)
    {
        // The HUD is hidden and the popup flag set beforehand, so that closing the settings has
        // something to undo, which the first test checks.
        s.Hud.Hide();
        s.PlayerData.OnShowPopupSetting = true;
        s.Screens.Setting.Show();
        s.Host.StepSeconds(1.1f);
    }

    [Fact]
    public void Escape_closes_the_settings_as_their_close_button_does()
    {
        using var s = new ScreenScene();
        OpenSettings(s);

        Escape(s);

        Assert.False(s.Screens.Setting.IsShowing);
        // Closing the settings saves once, which shows that Escape takes the same path as the
        // close button and doesn't merely hide the screen.
        Assert.Single(s.Saves.Saves);
        Assert.False(s.PlayerData.OnShowPopupSetting);
        Assert.True(s.Hud.Showing);
    }

    [Fact]
    public void With_a_dialog_over_the_settings_the_first_escape_closes_only_the_dialog_and_the_second_the_settings()
    {
        using var s = new ScreenScene();
        OpenSettings(s);
        DialogManager dialogs = s.Screens.Setting.Services.DialogManager!;
        Assert.True(dialogs.TryShowModalDialog(DialogId.GenericOk, out NotificationOkDialog? ok));

        Escape(s);
        Assert.False(ok.IsShowing);
        Assert.True(s.Screens.Setting.IsShowing);
        // No save has been made yet, so the first press did not reach the settings under the
        // dialog.
        Assert.Empty(s.Saves.Saves);

        Escape(s);
        Assert.False(s.Screens.Setting.IsShowing);
        Assert.Single(s.Saves.Saves);
    }

    [Fact]
    public void Escape_closes_the_highest_drawn_screen_first_and_among_equals_the_last_shown()
    {
        using var s = new ScreenScene();
        OpenSettings(s);
        s.Screens.Hint.Show();
        s.Screens.BackHome.Show();

        Escape(s);
        // The settings were shown first yet close first, so drawing height outranks the order of
        // showing. Hint and BackHome are equals, and BackHome, shown later, goes before Hint.
        Assert.Equal((true, true, false), (s.Screens.Hint.IsShowing, s.Screens.BackHome.IsShowing, s.Screens.Setting.IsShowing));
        Escape(s);
        Assert.Equal((true, false), (s.Screens.Hint.IsShowing, s.Screens.BackHome.IsShowing));
        Escape(s);
        Assert.False(s.Screens.Hint.IsShowing);
    }

    [Fact]
    public void Escape_on_the_home_screen_or_on_level_complete_does_nothing()
    {
        using var s = new ScreenScene();
        s.Hud.Hide();
        s.Screens.Home.Show();
        s.Screens.LevelComplete.Show();
        s.Host.StepSeconds(1.1f);
        // The names of the open screens are taken before the presses, so the comparison catches a
        // screen that opens as well as one that closes.
        string[] shownBefore = Showing(s);

        Escape(s);
        Escape(s);

        Assert.Equal(shownBefore, Showing(s));
        Assert.Contains(nameof(HomePresentor), shownBefore);
        Assert.Contains(nameof(LevelCompletePresenter), shownBefore);
        Assert.False(s.Hud.Showing);
        Assert.Empty(s.Messages);
        Assert.Equal(0, s.Reloads);
    }

    [Fact]
    public void Escape_on_the_home_screen_cancels_its_play_again_prompt_and_leaves_the_home_screen_open()
    {
        using var s = new ScreenScene(7);
        s.Progress(3);
        s.Hud.Hide();
        s.Screens.Home.Show();
        ResetLevelView prompt = s.Screens.Home.View!.ResetLevelView!;
        // Tapping this level brings up the prompt, which belongs to the home screen's own view, so
        // one press must stop at the prompt and leave the screen behind it open.
        s.Tap(s.Screens.Home.Levels[1].BtnLevel);
        Assert.True(prompt.IsShowing);

        Escape(s);

        Assert.False(prompt.IsShowing);
        Assert.True(s.Screens.Home.IsShowing);
        Assert.Empty(s.Messages);
        Assert.Empty(s.Saves.Saves);
    }

    private static string[] Showing(ScreenScene s) =>
        s.Screens.All.Where(p => p.IsShowing).Select(p => p.GetType().Name).ToArray();
}
