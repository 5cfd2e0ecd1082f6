using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The back-home prompt: go on with the level, or quit to the home screen.</summary>
public sealed class PopupBackHomeView : ScreenView
{
    public Button? BtnContinueGame;
    public Button? BtnQuitGame;

    public event Action? OnClickContinue;

    public event Action? OnClickQuit;

    public override void Initialize()
    {
        base.Initialize();
        Bind(BtnContinueGame, () => OnClickContinue?.Invoke());
        Bind(BtnQuitGame, () => OnClickQuit?.Invoke());
    }
}
