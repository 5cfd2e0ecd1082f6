/*
 * Relays taps on two buttons as events, which LevelLosePresentor handles to leave or restart the
 * level.
 */
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The lose screen: home or replay.</summary>
public sealed class LevelLoseView : FadeInView
{
    public Button? BtnHome;
    public Button? BtnReplay;

    public event Action? OnClickHome;

    public event Action? OnClickReplay;

    public override void Initialize()
    {
        base.Initialize();
        // The lambda reads the event at each tap, so handlers added after binding still run.
        Bind(BtnHome, () => OnClickHome?.Invoke());
        Bind(BtnReplay, () => OnClickReplay?.Invoke());
    }
}
