/*
 * Wires the end screen's one button to a restart: AddViews stores the view and subscribes
 * PlayFromStart, which resets the current level and reloads gameplay.
 */
using Engine.Objects;
using QV.Localization;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>The screen after the last level: its button starts the game again from level 1.</summary>
public sealed class EndGamePresenter : ScreenPresenter
{
    private EndGameView? view;

    public EndGamePresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    /// <summary>
    /// While there is no view, nothing happens here: the three strings are not even looked up.
    /// </summary>
    public override void OnLocalizing(Language language) => view?.SetTexts(
        GetLocalizedString(LocalizeIds.EndGameTitle),
        GetLocalizedString(LocalizeIds.EndGameContent),
        GetLocalizedString(LocalizeIds.EndGameBtn));

    protected override void AddViews()
    {
        view = AddView<EndGameView>();
        if (view != null)
        {
            view.OnClickLevel += PlayFromStart;
        }
    }

    private void PlayFromStart()
    {
        Log.Info("The game has no menu after its last level: playing again from level 1");
        // Both level records are set to 1 before the reload, so it cannot start from the last
        // level's number.
        PlayerData.CurrentLevelId = 1;
        LevelProgression.SetCurrentLevelId(1);
        Services.ReloadGameplay();
    }
}
