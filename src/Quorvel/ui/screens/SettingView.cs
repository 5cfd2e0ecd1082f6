using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The settings screen: mute switches for music and sound, the vibration switch, reset and close; the panel and the
/// dimmed background slide in when shown and out when closed.
/// </summary>
public sealed class SettingView : ScreenView
{
    public Button? closeButton;
    public Button? tutorialBtn;
    public Button? resetBtn;
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Toggle? vibrationToggle;
    public Toggle? notifiToggle;
    public SlideTransition? panelContainer;
    public SlideTransition? backgroundPanel;
    public Text? TextMusic;
    public Text? TextSound;
    public Text? TextVibration;

    public event Action? OnClickClose;

    public event Action<bool>? OnToggleSound;

    public event Action<bool>? OnToggleMusic;

    public event Action<bool>? OnToggleVibration;

    public event Action<bool>? OnToggleNotifi;

    public event Action? OnClickTutorial;

    public event Action? OnClickReset;

    /// <summary>Raised when the panel has slid out.</summary>
    public event Action? OnPanelContainerClose;

    public override void Initialize()
    {
        base.Initialize();
        Bind(closeButton, () => OnClickClose?.Invoke());
        Bind(tutorialBtn, () => OnClickTutorial?.Invoke());
        Bind(resetBtn, () => OnClickReset?.Invoke());
        Bind(soundToggle, on => OnToggleSound?.Invoke(on));
        Bind(musicToggle, on => OnToggleMusic?.Invoke(on));
        Bind(vibrationToggle, on => OnToggleVibration?.Invoke(on));
        Bind(notifiToggle, on => OnToggleNotifi?.Invoke(on));
        panelContainer?.OnTransitionOutComplete.AddListener(() => OnPanelContainerClose?.Invoke());
    }

    public void TransitionIn()
    {
        panelContainer?.TransitionIn();
        backgroundPanel?.TransitionIn();
    }

    public void TransitionOut()
    {
        panelContainer?.TransitionOut();
        backgroundPanel?.TransitionOut();
    }

    /// <summary>Shows the stored state without raising the switches' events.</summary>
    public void SetSwitches(bool music, bool sound, bool vibration)
    {
        musicToggle?.SetIsOnWithoutNotify(music);
        soundToggle?.SetIsOnWithoutNotify(sound);
        vibrationToggle?.SetIsOnWithoutNotify(vibration);
    }

    public void SetLabels(string sound, string music, string vibration)
    {
        SetText(TextSound, sound);
        SetText(TextMusic, music);
        SetText(TextVibration, vibration);
    }
}
