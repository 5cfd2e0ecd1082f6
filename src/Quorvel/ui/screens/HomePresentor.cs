using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;
using QV.EventSystem;
using QV.Localization;
using QV.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// The home screen over the loaded level: the play button runs the current level, the grid of level cells (all levels,
/// or the levels done) runs a chosen one in place; a level already done asks first whether to play it again.
/// </summary>
public sealed class HomePresentor : ScreenPresenter
{
    public const string LevelItemTemplate = "Prefabs/UI/Screens/LevelItem";
    public const string WorldPrefix = "Worlds/DifferentLevel";

    private readonly List<LevelItemSelect> listlevel = new();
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

    public IReadOnlyList<LevelItemSelect> Levels => listlevel;

    public IReadOnlyList<LevelItemSelect> LevelsCompleted => listLevelCompleted;

    public HomeView? View => homeView;

    /// <summary>The grid's height for <paramref name="count"/> cells: three a row, and two rows of margin.</summary>
    public float GridHeight(int count) => ((count + 2) / 3 + 2) * sizeItemsLevel;

    public override void OnLocalizing(Language language) => homeView?.SetHeader(
        GetLocalizedString(LocalizeIds.AllLevels, listlevel.Count),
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
        SpawnLevelItems();
        homeView?.SetContentHeight(GridHeight(listlevel.Count));
        homeView?.SetHeaderPicture(HeaderPicture());
    }

    private void SpawnLevelItems()
    {
        Log.Info("Spawn level items");
        listLevelCompleted.Clear();
        List<LevelDataRunTime> levels = LevelManager.Gets();
        for (int i = 0; i < levels.Count; i++)
        {
            LevelItemSelect? item = i < listlevel.Count ? listlevel[i] : SpawnItem();
            if (item == null)
            {
                return;
            }
            item.SceneObject.SetActive(true);
            item.Setup(i + 1, OnClickLevel, levels[i].Type);
            if (levels[i].Type == LEVEL_TYPE.PASSED)
            {
                listLevelCompleted.Add(item);
            }
        }
    }

    private LevelItemSelect? SpawnItem()
    {
        Log.Info("Spawn Level item");
        ObjectTemplate? template = Transform.SceneObject.Host.Resources.Load<ObjectTemplate>(LevelItemTemplate);
        LevelItemSelect? item = template == null ? null : UIServices.Pool.Spawn<LevelItemSelect>(template);
        if (item == null || homeView?.ContentView == null)
        {
            return item;
        }
        item.Transform.SetParent(homeView.ContentView.Transform, worldPositionStays: false);
        item.Transform.LocalScale = System.Numerics.Vector3.One;
        listlevel.Add(item);
        return item;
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
        ShowCells(listlevel);
    }

    private void ShowLevelsDone()
    {
        homeView?.StyleTabs(SelectType.LevelsDone);
        ShowCells(listLevelCompleted);
    }

    private void ShowCells(List<LevelItemSelect> cells)
    {
        foreach (LevelItemSelect item in listlevel)
        {
            item.SceneObject.SetActive(false);
        }
        foreach (LevelItemSelect item in cells)
        {
            item.SceneObject.SetActive(true);
        }
        homeView?.SetContentHeight(GridHeight(cells.Count));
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
        PlayerData.CurrentLevelId = levelClick;
        PlayerData.ReloadLevelHandler = true;
        PlayerData.ListBonudsTouch.Clear();
        LevelProgression.SetCurrentLevelId(levelClick);
        Messenger.Broadcast(EventKey.Restart);
        homeView?.ResetLevelView?.Hide();
        Hide();
        Hud.Show();
    }

    private void OpenSettings()
    {
        PlayerData.OnShowPopupSetting = true;
        Screen<SettingPresenter>()?.Show();
    }
}
