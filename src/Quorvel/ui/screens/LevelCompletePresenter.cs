using System.Numerics;
using Engine.Objects;
using Engine.Tweening;
using QV.EventSystem;
using QV.Localization;
using QV.UI;
using Quorvel.Progression;
using Quorvel.Views;

namespace Quorvel.UI.Screens;

/// <summary>
/// The screen after a solved level: its next button moves on to the next level in place (or to the end-of-game screen
/// after the last level), its home button moves on as well and then shows the home screen over the new level.
/// </summary>
public sealed class LevelCompletePresenter : ScreenPresenter
{
    /// <summary>The victory star's scale when the screen opens, and how long it takes to pop to full size.</summary>
    public const float StarPopFrom = 0.2f;
    public const float StarPopSeconds = 0.45f;

    private LevelCompleteView? view;

    public LevelCompletePresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    /// <summary>
    /// Marks the finished level passed, advances to the next one (unlocking it when locked), saves and asks the level
    /// session to run it.
    /// </summary>
    public void LevelNext()
    {
        LeaveLevel();
        LevelManager.SetType(LevelProgression.CurrentStageId - 1, LEVEL_TYPE.PASSED);
        LevelProgression.NextLevelId();
        int current = LevelProgression.CurrentStageId - 1;
        if (LevelManager.GetType(current) == LEVEL_TYPE.LOCK)
        {
            LevelManager.SetType(current, LEVEL_TYPE.NOTPASSED);
        }
        Save();
        Messenger.Broadcast(EventKey.NextLevel);
    }

    public override void OnLocalizing(Language language) => view?.SetNextLevelText(GetLocalizedString(LocalizeIds.NextLevel));

    protected override void AddViews()
    {
        view = AddView<LevelCompleteView>();
        if (view != null)
        {
            view.OnClickNextLevel += NextLevel;
            view.OnClicBackHome += BackHome;
        }
    }

    protected override void OnShow()
    {
        LanguageObserver.Instance?.AddObserver(TOPPICNAME.ChangeLanguage, OnChangeLanguage);
        PlayerData.OnLevelCompleted = true;
        Hud.SetActiveUIBottom(false);
        if (view?.IconVictory is { } star)
        {
            // The star pops in from small, overshoots and settles at its size, and a burst of stars flies out of it.
            star.LocalScale = new Vector3(StarPopFrom, StarPopFrom, 1f);
            star.ScaleTo(new Vector3(1.2f, 1.2f, 0f), StarPopSeconds).SetEase(Ease.OutBack);
            if (star.Parent != null)
            {
                // Once the screen has faded half in, so that the burst is seen.
                ParticleBurst.Play(star.Parent, star.Position, delay: StarPopSeconds);
            }
        }
    }

    protected override void OnHide() => LanguageObserver.Instance?.RemoveObserver(TOPPICNAME.ChangeLanguage, OnChangeLanguage);

    private void OnChangeLanguage(GameLanguage _) => OnLocalizing(UIServices.Localization.CurrentLanguage);

    private void NextLevel()
    {
        PlayerData.OnLevelCompleted = false;
        GameContentObserver.Instance?.Notify(TOPPICNAME.ResetCamera, new GameContent());
        if (LevelProgression.LastLevel)
        {
            LevelManager.SetType(LevelProgression.CurrentStageId - 1, LEVEL_TYPE.PASSED);
            Save();
            Screen<EndGamePresenter>()?.Show();
        }
        else
        {
            LevelNext();
            Screen<ResourcePresenter>()?.OnPlayAimationHint();
            Hud.SetActiveUIBottom(true);
            Log.Info("mechanic : " + LevelManager.GetMechanic(LevelProgression.CurrentStageId - 1));
        }
        Hide();
    }

    // The screen is left for good here, so the level-complete flag and the next-level button go with it; otherwise
    // settings opened from the home screen would bring this screen back, and the next level would open without a hint.
    private void BackHome()
    {
        PlayerData.OnLevelCompleted = false;
        int finished = LevelProgression.CurrentStageId;
        LevelNext();
        Hud.SetActiveUIBottom(true);
        ShowInterstitial(AdPlacementId.ForceLevelComplete, finished);
        Hud.Hide();
        Screen<HomePresentor>()?.Show();
    }
}
