/*
 * Links the switches of SettingView to the stored player settings and to the running audio and
 * vibration services. AddViews wires the view's events; each toggle handler then writes PlayerData
 * first and passes the new value on to its service. Closing takes two steps: the close button and
 * CloseByBack only start the slide-out, and the panel's completion event then runs Closed, which
 * saves, brings back what lay underneath and hides this screen.
 */
using Engine.Objects;
using Engine.UI;
using QV.Localization;
using QV.UI;
using Quorvel.Views;

namespace Quorvel.UI.Screens;

/// <summary>
/// The settings screen. Music and sound switches are mute switches (on = silent), the vibration switch is an on switch
/// (on = vibration enabled); every change acts at once, and the player data is saved when the panel has slid out.
/// </summary>
public sealed class SettingPresenter : ScreenPresenter, IClosableScreen
{
    public const float FullVolume = 100f;

    private SettingView? settingView;

    public SettingPresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    public Canvas? Canvas => settingView?.Canvas;

    public void CloseByBack() => settingView?.TransitionOut();

    public override void OnLocalizing(Language language) => settingView?.SetLabels(
        GetLocalizedString(LocalizeIds.Sound),
        GetLocalizedString(LocalizeIds.Music),
        GetLocalizedString(LocalizeIds.Vibration));

    protected override void AddViews()
    {
        settingView = AddView<SettingView>();
        if (settingView != null)
        {
            settingView.OnClickClose += settingView.TransitionOut;
            settingView.OnToggleMusic += ToggleMusic;
            settingView.OnToggleSound += ToggleSound;
            settingView.OnToggleVibration += ToggleVibration;
            settingView.OnClickReset += ResetSettings;
            settingView.OnPanelContainerClose += Closed;
        }
    }

    protected override void OnShow()
    {
        // Paired with the removal in OnHide, so a hidden screen stops observing language changes.
        LanguageObserver.Instance?.AddObserver(TOPPICNAME.ChangeLanguage, OnChangeLanguage);
        settingView?.TransitionIn();
        ShowSwitches();
    }

    protected override void OnHide() => LanguageObserver.Instance?.RemoveObserver(TOPPICNAME.ChangeLanguage, OnChangeLanguage);

    /// <summary>
    /// A music or sound volume below 100 shows as muted: 0 and 40 both turn the switch on, 100
    /// turns it off. SetSwitches raises no events, so showing the state does not run the toggle
    /// handlers.
    /// </summary>
    private void ShowSwitches() => settingView?.SetSwitches(
        music: PlayerData.MusicVolume < FullVolume,
        sound: PlayerData.SoundVolume < FullVolume,
        vibration: PlayerData.Vibration);

    private void ToggleMusic(bool mute)
    {
        PlayerData.MusicVolume = mute ? 0f : FullVolume;
        Services.Audio.SetMusicVolume(PlayerData.MusicVolume);
    }

    private void ToggleSound(bool mute)
    {
        PlayerData.SoundVolume = mute ? 0f : FullVolume;
        Services.Audio.SetSoundVolume(PlayerData.SoundVolume);
    }

    private void ToggleVibration(bool on)
    {
        PlayerData.Vibration = on;
        if (on)
        {
            Services.Vibration.Enable();
        }
        else
        {
            Services.Vibration.Disable();
        }
    }

    /// <summary>
    /// Calls the handlers directly, because SetSwitches moves the switches without raising the
    /// events that would run them. Both volumes end at 100, so both mute switches show off.
    /// </summary>
    private void ResetSettings()
    {
        ToggleMusic(false);
        ToggleSound(false);
        ToggleVibration(false);
        settingView?.SetSwitches(
            music: PlayerData.MusicVolume != FullVolume,
            sound: PlayerData.SoundVolume != FullVolume,
            vibration: PlayerData.Vibration);
    }

    private void Closed()
    {
        Save();
        PlayerData.OnShowPopupSetting = false;
        // Opened over the home screen, the player goes back to it, not to a level running behind it.
        if (Screen<HomePresentor>() is not { IsShowing: true })
        {
            Hud.Show();
        }
        // Comes after the HUD is shown again, so a finished level gets its completion screen back
        // on closing.
        if (PlayerData.OnLevelCompleted)
        {
            Screen<LevelCompletePresenter>()?.Show();
        }
        Hide();
    }

    private void OnChangeLanguage(GameLanguage _) => Log.Info("Change language in setting");
}
