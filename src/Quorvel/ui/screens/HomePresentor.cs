using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;
using QV.EventSystem;
using QV.Localization;
using QV.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// The home screen over the loaded level: the play button runs the current level, the grid of level cells (all levels,
/// or the levels done) runs a chosen one in place; a level already done asks first whether to play it again. A tap on
/// a locked level says which level opens it, and the levels-done tab with none done says so instead of staying empty.
/// </summary>
public sealed class HomePresentor : ScreenPresenter, IClosableScreen
{
    public const string WorldPrefix = "Worlds/DifferentLevel";

    private readonly LevelCells cells = new();
    private readonly List<LevelItemSelect> listLevelCompleted = new();
    private HomeView? homeView;

    public HomePresentor(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    /// <summary>The height of one row of the level grid, in canvas units.</summary>
    public float sizeItemsLevel { get; set; } = 300f;

    /// <summary>The one-based number of the level last tapped.</summary>
    public int levelClick { get; private set; }

    public IReadOnlyList<LevelItemSelect> Levels => cells.Items;

    public IReadOnlyList<LevelItemSelect> LevelsCompleted => listLevelCompleted;

    public HomeView? View => homeView;

    public Canvas? Canvas => homeView?.Canvas;

    // The back action finds the home screen only while its play-again prompt is open, and cancels the prompt: the home
    // screen itself decides the game's flow and stays.
    bool IClosableScreen.IsShowing => IsShowing && homeView?.ResetLevelView?.IsShowing == true;

    void IClosableScreen.CloseByBack() => homeView?.ResetLevelView?.Hide();

    /// <summary>The grid's height for <paramref name="count"/> cells: three a row, and two rows of margin.</summary>
    public float GridHeight(int count) => LevelCells.GridHeight(count, sizeItemsLevel, marginRows: 2);

    public override void OnLocalizing(Language language) => homeView?.SetHeader(
        GetLocalizedString(LocalizeIds.AllLevels, Levels.Count),
        GetLocalizedString(LocalizeIds.LevelsDone, listLevelCompleted.Count));

    protected override void AddViews()
    {
        homeView = AddView<HomeView>();
        if (homeView == null)
        {
            return;
        }
        homeView.OnClickPlay += Play;
        homeView.OnClickSetting += OpenSettings;
        homeView.OnClickShowAllLevel += ShowAllLevels;
        homeView.OnClickShowAllLevelCompleted += ShowLevelsDone;
    }

    protected override void OnShow()
    {
        homeView?.StyleTabs(SelectType.AllLevels);
        homeView?.ShowNoneDone(null);
        SpawnLevelItems();
        homeView?.SetContentHeight(GridHeight(Levels.Count));
        homeView?.SetHeaderPicture(HeaderPicture());
    }

    private void SpawnLevelItems()
    {
        Log.Info("Spawn level items");
        List<LevelDataRunTime> levels = LevelManager.Gets();
        cells.Fill(homeView?.ContentView, levels, PlayerData.CurrentLevelId, OnClickLevel, OnClickLocked);
        listLevelCompleted.Clear();
        listLevelCompleted.AddRange(Levels.Where(c => levels[c.indextLevel - 1].Type == LEVEL_TYPE.PASSED));
    }

    private Sprite? HeaderPicture()
    {
        ObjectTemplate? world = Transform.SceneObject.Host.Resources.Load<ObjectTemplate>(WorldPrefix + PlayerData.CurrentLevelId);
        if (world == null)
        {
            return null;
        }
        // Built under an inactive holder, the level's objects are read without coming to life.
        var holder = new SceneObject("HeaderPicture", Transform.SceneObject.Host);
        holder.SetActive(false);
        SceneObject? copy = world.Instantiate(holder.Transform);
        Transform? point = copy?.Transform.Find("Points/TextCam1 (1)") ?? copy?.Transform.Find("Points/TextCam1");
        Sprite? sprite = point?.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
        holder.Destroy();
        return sprite;
    }

    private void ShowAllLevels()
    {
        homeView?.StyleTabs(SelectType.AllLevels);
        homeView?.ShowNoneDone(null);
        ShowCells(Levels);
    }

    private void ShowLevelsDone()
    {
        homeView?.StyleTabs(SelectType.LevelsDone);
        homeView?.ShowNoneDone(listLevelCompleted.Count == 0 ? GetLocalizedString(LocalizeIds.NoLevelsDone) : null);
        ShowCells(listLevelCompleted);
    }

    // Levels open one after the other, so the level before a locked one is the one that opens it.
    private void OnClickLocked(int level) => Services.ShowNotice(GetLocalizedString(LocalizeIds.LevelLocked, level - 1), Log);

    private void ShowCells(IReadOnlyList<LevelItemSelect> shown)
    {
        foreach (LevelItemSelect item in Levels)
        {
            item.SceneObject.SetActive(false);
        }
        foreach (LevelItemSelect item in shown)
        {
            item.SceneObject.SetActive(true);
        }
        homeView?.SetContentHeight(GridHeight(shown.Count));
    }

    private void Play()
    {
        PlayerData.ReloadLevelHandler = true;
        Messenger.Broadcast(EventKey.Restart);
        Hide();
        Hud.Show();
    }

    private void OnClickLevel(int level)
    {
        levelClick = level;
        if (LevelManager.GetType(level - 1) != LEVEL_TYPE.PASSED)
        {
            PlayAgain();
            return;
        }
        if (homeView?.ResetLevelView != null)
        {
            homeView.ResetLevelView.OnClickPlayAgain = PlayAgain;
            homeView.ResetLevelView.Show();
        }
    }

    private void PlayAgain()
    {
        LevelManager.SetType(levelClick - 1, LEVEL_TYPE.NOTPASSED);
        Save();
        homeView?.ResetLevelView?.Hide();
        PlayLevel(levelClick);
    }

    private void OpenSettings()
    {
        PlayerData.OnShowPopupSetting = true;
        Screen<SettingPresenter>()?.Show();
    }
}
