using Engine.Objects;
using QV.EventSystem;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>The prompt of the back-home button: go on with the level, or leave it for the home screen.</summary>
public sealed class PopupBackHomePresentor : ScreenPresenter
{
    public PopupBackHomePresentor(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    protected override void AddViews()
    {
        PopupBackHomeView? view = AddView<PopupBackHomeView>();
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
