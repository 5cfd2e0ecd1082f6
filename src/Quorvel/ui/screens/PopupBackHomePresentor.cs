using Engine.Objects;
using Engine.UI;
using QV.EventSystem;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>The prompt of the back-home button: go on with the level, or leave it for the home screen.</summary>
public sealed class PopupBackHomePresentor : ScreenPresenter, IClosableScreen
{
    private PopupBackHomeView? view;

    public PopupBackHomePresentor(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    public Canvas? Canvas => view?.Canvas;

    /// <summary>Stays in the level, as the continue button does.</summary>
    public void CloseByBack() => Continue();

    protected override void AddViews()
    {
        view = AddView<PopupBackHomeView>();
        if (view != null)
        {
            view.OnClickContinue += Continue;
            view.OnClickQuit += Quit;
        }
    }

    private void Continue()
    {
        Hud.Show();
        Hide();
    }

    // The current level is loaded again in place, behind the home screen.
    private void Quit()
    {
        LeaveLevel();
        Messenger.Broadcast(EventKey.NextLevel);
        Screen<HomePresentor>()?.Show();
        Hide();
    }
}
