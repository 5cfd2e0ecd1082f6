using Engine.Objects;
using Engine.UI;
using QV.Localization;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The hint panel: the current level's hint text ("H_" and the level's id), a button that plays a rewarded video for a
/// hint, and close. It is registered with the other screens, but no control of the game opens it.
/// </summary>
public sealed class HintPresenter : ScreenPresenter, IClosableScreen
{
    public const string RewardId = "hint";

    /// <summary>The hint text's key is this and the level's id.</summary>
    public const string HintKeyPrefix = "H_";

    private HintView? view;

    public HintPresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    public Canvas? Canvas => view?.Canvas;

    public void CloseByBack() => Close();

    /// <summary>Shows the level's hint text as paid for already: without the button that offers a video for it.</summary>
    public void ShowPaid()
    {
        Show();
        view?.ShowVideoButton(false);
    }

    protected override void OnShow() => view?.ShowVideoButton(true);

    public override void OnLocalizing(Language language) => view?.SetTexts(
        GetLocalizedString(LocalizeIds.Hint),
        GetLocalizedString(HintKeyPrefix + LevelProgression.CurrentStageId),
        GetLocalizedString(LocalizeIds.HintAds),
        GetLocalizedString(LocalizeIds.CloseBtn));

    protected override void AddViews()
    {
        view = AddView<HintView>();
        if (view != null)
        {
            view.OnClickAds += () => TryShowRewarded(RewardId, AdPlacementId.Hint);
            view.OnClickClose += Close;
        }
    }

    private void Close()
    {
        Hide();
        Hud.Show();
    }
}
