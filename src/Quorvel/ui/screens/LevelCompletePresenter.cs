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

    // The level whose solve is recorded, until a level runs again, and whether it was the last one.
    private int? solved;
    private bool solvedLast;

    public LevelCompletePresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    /// <summary>
    /// Counts the solve of <paramref name="level"/> at once: marks it passed, makes the level after it current
    /// (unlocking it when locked; after the last level that one stays current) and saves, so that a run ended on this
    /// screen, however it ends, keeps the level done. The level session calls it when a level is solved; the buttons
    /// move on from it.
    /// </summary>
    public void RecordSolved(int level)
    {
        solved = level;
        solvedLast = level >= LevelProgression.NumberOfLevels;
        LevelManager.SetType(level - 1, LEVEL_TYPE.PASSED);
        if (!solvedLast)
        {
            LevelProgression.SetCurrentLevelId(level + 1);
            if (LevelManager.GetType(level) == LEVEL_TYPE.LOCK)
            {
                LevelManager.SetType(level, LEVEL_TYPE.NOTPASSED);
            }
        }
        Save();
    }

    /// <summary>Moves on from the solved level (recording it first if that has not happened): asks the level session to run the level now current.</summary>
    public void LevelNext()
    {
        RecordOnce();
        LeaveLevel();
        Messenger.Broadcast(EventKey.NextLevel);
    }

    /// <summary>The next button (also the HUD's next-level button): the end-of-game screen after the last level, else the next level in place.</summary>
    public void NextLevel()
    {
        PlayerData.OnLevelCompleted = false;
        GameContentObserver.Instance?.Notify(TOPPICNAME.ResetCamera, new GameContent());
        RecordOnce();
        if (solvedLast)
        {
            solved = null;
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

    public override void OnLocalizing(Language language) => view?.SetNextLevelText(GetLocalizedString(LocalizeIds.NextLevel));

    protected override void AddViews()
    {
        view = AddView<LevelCompleteView>();
        if (view != null)
        {
            view.OnClickNextLevel += NextLevel;
            view.OnClicBackHome += BackHome;
        }
        // Any level run from here on has its own solve to count.
        Messenger.AddListener(EventKey.NextLevel, ForgetSolve);
        Messenger.AddListener(EventKey.Restart, ForgetSolve);
    }

    protected override void OnExit()
    {
        Messenger.RemoveListener(EventKey.NextLevel, ForgetSolve);
        Messenger.RemoveListener(EventKey.Restart, ForgetSolve);
    }

    protected override void OnShow()
    {
        // Shown again after the settings, the solve is counted already.
        RecordOnce();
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

    private void ForgetSolve() => solved = null;

    private void RecordOnce()
    {
        if (solved == null)
        {
            RecordSolved(LevelProgression.CurrentStageId);
        }
    }

    private void OnChangeLanguage(GameLanguage _) => OnLocalizing(UIServices.Localization.CurrentLanguage);

    // The screen is left for good here, so the level-complete flag and the next-level button go with it; otherwise
    // settings opened from the home screen would bring this screen back, and the next level would open without a hint.
    private void BackHome()
    {
        PlayerData.OnLevelCompleted = false;
        RecordOnce();
        int finished = solved ?? LevelProgression.CurrentStageId;
        LevelNext();
        Hud.SetActiveUIBottom(true);
        ShowInterstitial(AdPlacementId.ForceLevelComplete, finished);
        Hud.Hide();
        Screen<HomePresentor>()?.Show();
    }
}
