using Engine.Objects;
using QV.EventSystem;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>The screen after a declined second chance: back to the home screen, or the same level once more.</summary>
public sealed class LevelLosePresentor : ScreenPresenter
{
    public LevelLosePresentor(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    protected override void AddViews()
    {
        LevelLoseView? view = AddView<LevelLoseView>();
        if (view != null)
        {
            view.OnClickHome += Home;
            view.OnClickReplay += Replay;
        }
    }

    // The level was not advanced, so "next level" loads the same one again behind the home screen.
    private void Home()
    {
        ShowInterstitial(AdPlacementId.ForceLevelComplete, LevelProgression.CurrentStageId);
        PlayerData.ListBonudsTouch.Clear();
        Messenger.Broadcast(EventKey.NextLevel);
        Hide();
        Hud.Hide();
        Hud.ResetUI();
        Screen<HomePresentor>()?.Show();
    }

    private void Replay()
    {
        PlayerData.ReloadLevelHandler = true;
        PlayerData.ListBonudsTouch.Clear();
        LevelProgression.SetCurrentLevelId(PlayerData.CurrentLevelId);
        Hud.ResetUI();
        Messenger.Broadcast(EventKey.Restart);
        Hide();
        Hud.Show();
    }
}
