using Engine.Objects;
using Engine.UI;
using QV.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// The level map that the HUD's menu button opens over the level being played: the grid of every level in a panel.
/// An open level other than the current one runs in place; the current level, or the close button, goes back to
/// the level as it was.
/// </summary>
public sealed class MenuPresenter : ScreenPresenter, IClosableScreen
{
    /// <summary>The height of one row of the grid, in canvas units.</summary>
    public const float RowHeight = 300f;

    private readonly LevelCells cells = new();
    private MenuView? view;

    public MenuPresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    public IReadOnlyList<LevelItemSelect> Levels => cells.Items;

    public MenuView? View => view;

    public Canvas? Canvas => view?.Canvas;

    public void CloseByBack() => Close();

    protected override void AddViews()
    {
        view = AddView<MenuView>();
        if (view != null)
        {
            view.OnClickClose += Close;
        }
    }

    protected override void OnShow()
    {
        List<LevelDataRunTime> levels = LevelManager.Gets();
        cells.Fill(view?.ContentView, levels, PlayerData.CurrentLevelId, OnClickLevel);
        view?.SetTitle(GetLocalizedString(LocalizeIds.AllLevels, levels.Count));
        view?.SetContentHeight(LevelCells.GridHeight(levels.Count, RowHeight, marginRows: 0));
    }

    private void Close()
    {
        Hide();
        Hud.Show();
    }

    // Locked cells cannot be pressed. A level already done is played again without losing its done state.
    private void OnClickLevel(int level)
    {
        if (level == PlayerData.CurrentLevelId)
        {
            Close();
            return;
        }
        LeaveLevel();
        Hud.SetActiveUIBottom(true);
        PlayLevel(level);
    }
}
