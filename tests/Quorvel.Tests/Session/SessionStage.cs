using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using Quorvel.Tests.Data;
using Quorvel.Tests.Persistence;
using Quorvel.Views;
using Quorvel.Worlds;
using QV.EventSystem;
using QV.Pooling;
using QV.Services;
using QV.Singletons;
using QV.UI;

namespace Quorvel.Tests.Session;

/// <summary>
/// The level scene built in code on a 1080 x 1920 screen: the camera on its rig, a template world view, a loading
/// screen, the HUD (heart gauge, hint and next-level buttons, three places for found markers) and the level session
/// over a context whose levels are the scripts under "Levels/Session/". The session is entered when the stage is made,
/// with the player past the home screen; the clock starts at noon and moves only when told.
/// </summary>
internal sealed class SessionStage
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public SessionStage(params string[] levelScripts)
        : this(null, levelScripts)
    {
    }

    /// <param name="setUp">Changes the context before the session is entered.</param>
    /// <param name="levelScripts">The script of each level, in level order.</param>
    public SessionStage(Action<SessionContext>? setUp, params string[] levelScripts)
        : this(null, setUp, levelScripts)
    {
    }

    /// <param name="mods">A content folder searched before the fixtures, as the game's --content folder is.</param>
    /// <param name="setUp">Changes the context before the session is entered.</param>
    /// <param name="levelScripts">The script of each level, in level order.</param>
    public SessionStage(DirectoryInfo? mods, Action<SessionContext>? setUp, params string[] levelScripts)
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        string fixtures = Path.Combine(ContentPaths.Root, "tests", "Quorvel.Tests", "Fixtures");
        Host = new HeadlessHost(new GameHostOptions
        {
            Log = new Log(Log),
            ContentRoots = [.. mods == null ? Array.Empty<string>() : [mods.FullName], Path.Combine(fixtures, "Content"), fixtures, Path.Combine(ContentPaths.Root, "content")],
        });
        Host.Resources.Components.RegisterAssembly(typeof(GameplayScene).Assembly);
        ServiceLocator.Register<IPoolService>(new InternalPoolService());
        UISystem.For(Host);
        new SceneObject("Observer", Host).AddComponent<GameContentObserver>();
        Context = MakeContext(levelScripts);
        var rig = new SceneObject("CameraRig", Host);
        var cameraNode = new SceneObject("Main Camera", Host) { Tag = Camera.MainCameraTag };
        cameraNode.Transform.SetParent(rig.Transform);
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraNode.AddComponent<Camera>();
        View = new SceneObject("WorldView", Host).AddComponent<TemplateWorldView>();
        var loading = new SceneObject("Loading", Host);
        loading.AddComponent<Canvas>();
        Loading = loading.AddComponent<CanvasGroup>();
        Hud = MakeHud();
        Scene = new SceneObject("Gameplay", Host).AddComponent<GameplayScene>();
        Scene.worldView = View;
        Scene.camera = Camera;
        Scene.loadingCanvasGroup = Loading;
        ((QV.SceneManagement.BaseSceneController)Scene).ScenePresenter = Hud;
        Scene.Clock = Clock;
        Messenger.AddListener(EventKey.LevelComplete, () => LevelCompletes++, permanent: true);
        setUp?.Invoke(Context);
        Scene.Initialize(Context);
        Scene.Enter();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public FixedClock Clock { get; } = new(Noon);

    public SessionContext Context { get; }

    public Camera Camera { get; }

    public TemplateWorldView View { get; }

    public CanvasGroup Loading { get; }

    public GameplayPresenter Hud { get; }

    public GameplayScene Scene { get; }

    /// <summary>How often "lvcom" went out.</summary>
    public int LevelCompletes { get; private set; }

    public RecordingTracker Tracker => Context.Recorder;

    public FakeInterstitial Interstitial => Context.FakeAds.FakeInterstitial;

    /// <summary>The errors logged, but for the screens' complaints about the views this stage does not build.</summary>
    public IEnumerable<string> Errors => Log.Entries
        .Where(e => e.Level == LogLevel.Error && !e.Message.StartsWith("View does not exist", StringComparison.Ordinal))
        .Select(e => e.Message);

    /// <summary>Runs frames until no level is loading (the script has run and the loading screen has faded).</summary>
    public void SettleLoading() => Assert.True(Host.StepUntil(() => !Scene.IsLoading, maxFrames: 300), "the level did not finish loading");

    /// <summary>Goes on to the next level as the HUD's next-level button does.</summary>
    public void NextLevel() => Hud.NextLevelHandler();

    private SessionContext MakeContext(string[] levelScripts)
    {
        SessionContext context = new SceneObject("Context", Host).AddComponent<SessionContext>();
        // Each level's world is the one its script loads: the picture for "Picture", the track for the others.
        List<WorldData> rows = levelScripts
            .Select((script, i) => new WorldData
            {
                Id = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                WorldId = script == "Session/Picture" ? "picture" : "track",
                LuaFile = script,
                Mechanic = "Touch",
                Release = true,
                TemplatePath = script == "Session/Picture" ? "Worlds/Test/PictureLevel" : "Worlds/Test/Track",
            })
            .ToList();
        context.WorldRepo = new WorldRepository(rows, Host.Log);
        context.ActorRepo = new SheetRepository<ActorData>(
            [
                new ActorData("Hero", "Raw", "", null),
                new ActorData("Panel", "Sprite", "Sprites/RenderCheck/Panel", null),
                new ActorData("Rig", "Camera", "", null),
            ],
            Host.Log);
        context.LevelManager = new LevelManager(rows);
        context.LevelProgression = new LevelProgression(rows.Count);
        context.LevelProgression.OnChangeCurrentLevel += level => context.PlayerData.CurrentLevelId = level;
        context.PlayerData.ReloadLevelHandler = true;
        context.PlayerData.SessionCount = 1;
        context.CurrencyRepo.AddCurrency(new Currency("light", CurrencyType.Light, Host.Log));
        context.DialogManager = new SceneObject("Dialogs", Host).AddComponent<DialogManager>();
        return context;
    }

    private GameplayPresenter MakeHud()
    {
        var canvas = new SceneObject("Hud", Host);
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        GameplayPresenter hud = canvas.AddComponent<GameplayPresenter>();
        hud.ImgHeart = Widget<Image>(canvas, "Hearts", new Vector2(540, 1850));
        hud.ImgHeart.FillAmount = 1f;
        hud.levelProgress = Widget<Image>(canvas, "Caption", new Vector2(540, 1880)).SceneObject.AddComponent<Text>();
        hud.hintBtn = Widget<Button>(canvas, "hintBtn", new Vector2(900, 120));
        hud.BtnNextLevel = Widget<Button>(canvas, "BtnNextLevel", new Vector2(900, 120));
        for (int i = 0; i < 3; i++)
        {
            hud.LstPoint.Add(Widget<Image>(canvas, "Place" + i, new Vector2(300 + 200 * i, 1750)).Transform);
        }
        return hud;
    }

    private T Widget<T>(SceneObject canvas, string name, Vector2 at) where T : Component, new()
    {
        var node = new SceneObject(name, Host);
        node.Transform.SetParent(canvas.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(160, 120);
        rect.AnchoredPosition = at;
        Image image = node.AddComponent<Image>();
        return image as T ?? node.AddComponent<T>();
    }
}
