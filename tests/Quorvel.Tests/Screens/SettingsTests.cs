/*
 * Covers the settings screen: its switches, the reset button, and where closing leads. Open and
 * Close frame most tests, and what happens between them is read from the recorded sound calls,
 * PlayerData and the list of saves. A switch acts on the sound services and PlayerData at once,
 * while saving waits for the close. The screen shown after closing depends on the state in which
 * settings were opened.
 */
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class SettingsTests
{
    private static SettingView Open(ScreenScene s)
    {
        s.Hud.Hide();
        // The flag is set by hand because the screen is shown directly here; when the home button
        // opens settings, the flag is expected to be set without help.
        s.PlayerData.OnShowPopupSetting = true;
        s.Screens.Setting.Show();
        return s.Screens.Setting.GetView<SettingView>()!;
    }

    private static void Close(ScreenScene s, SettingView view)
    {
        s.Tap(view.closeButton);
        // Half a second more passes on the host before callers look at the saves and at which
        // screen is up.
        s.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void The_mute_switch_silences_music_at_once_shows_on_at_the_next_opening_and_is_saved_on_close()
    {
        using var s = new ScreenScene();
        SettingView view = Open(s);
        // Music and sound switches mean mute, so off is the audible state, while the vibration
        // switch is on when vibration is on.
        Assert.False(view.musicToggle!.IsOn);
        Assert.True(view.vibrationToggle!.IsOn);
        Assert.Equal(["Sound", "Music", "Vibration"], new[] { view.TextSound!.Value, view.TextMusic!.Value, view.TextVibration!.Value });

        s.Tap(view.musicToggle);
        Assert.Equal(["music 0"], s.Sound.Calls);
        Assert.Equal(0f, s.PlayerData.MusicVolume);
        // The volume has already changed, but nothing is written until the screen closes.
        Assert.Empty(s.Saves.Saves);

        Close(s, view);
        Assert.Equal(0f, s.Saves.Saves.Single().MusicVolume);
        Assert.False(s.PlayerData.OnShowPopupSetting);
        Assert.False(s.Screens.Setting.IsShowing);
        Assert.True(s.Hud.Showing);

        // The second opening must draw the switches from the player data: music is muted, and the
        // sound switch is untouched by it.
        Open(s);
        Assert.True(view.musicToggle.IsOn);
        Assert.False(view.soundToggle!.IsOn);
    }

    [Fact]
    public void The_vibration_switch_is_an_on_switch()
    {
        using var s = new ScreenScene();
        SettingView view = Open(s);

        s.Tap(view.vibrationToggle);
        Assert.False(s.PlayerData.Vibration);
        s.Tap(view.vibrationToggle);
        Assert.True(s.PlayerData.Vibration);
        Assert.Equal(["vibration off", "vibration on"], s.Sound.Calls);
    }

    [Fact]
    public void Reset_then_close_saves_full_volumes_and_vibration_off_with_every_switch_shown_off()
    {
        using var s = new ScreenScene();
        // Starting from zero volumes puts both mute switches on, so the reset has something to
        // change.
        s.PlayerData.MusicVolume = 0;
        s.PlayerData.SoundVolume = 0;
        SettingView view = Open(s);
        Assert.True(view.musicToggle!.IsOn && view.soundToggle!.IsOn);

        s.Tap(view.resetBtn);
        Assert.Equal(["music 100", "sound 100", "vibration off"], s.Sound.Calls);
        // All three switches end up off for different reasons: volumes of 100 mean not muted,
        // while vibration really is disabled.
        Assert.False(view.musicToggle.IsOn || view.soundToggle!.IsOn || view.vibrationToggle!.IsOn);

        Close(s, view);
        Saved saved = s.Saves.Saves.Single();
        Assert.Equal((100f, 100f, false), (saved.MusicVolume, saved.SoundVolume, saved.Vibration));
    }

    [Fact]
    public void Closing_settings_opened_from_the_level_complete_state_shows_that_screen_again()
    {
        using var s = new ScreenScene();
        s.Screens.LevelComplete.Show();
        SettingView view = Open(s);
        // Opening settings hides the level-complete screen but keeps the completed state, which is
        // how closing finds its way back.
        Assert.False(s.Screens.LevelComplete.IsShowing);

        Close(s, view);
        Assert.True(s.Screens.LevelComplete.IsShowing);
        Assert.True(s.PlayerData.OnLevelCompleted);
    }

    [Fact]
    public void Closing_settings_opened_from_the_home_screen_leaves_the_player_there()
    {
        using var s = new ScreenScene();
        s.Hud.Hide();
        s.Screens.Home.Show();
        s.Tap(s.Screens.Home.View!.BtnSetting);
        SettingView view = s.Screens.Setting.GetView<SettingView>()!;
        Assert.True(s.Screens.Setting.IsShowing && s.PlayerData.OnShowPopupSetting);

        Close(s, view);
        Assert.True(s.Screens.Home.IsShowing);
        // Unlike closing during play, the display must stay hidden, since Home is still the screen
        // in front.
        Assert.False(s.Hud.Showing);
        Assert.Single(s.Saves.Saves);
    }
}
