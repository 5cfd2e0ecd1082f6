/*
 * Builds the whole HUD environment in its constructor, so that a test can act on a running
 * gameplay view at once. Notices go in through Notify and finger taps through Tap; results are
 * read from the presenter, the context and the captured log. The messenger, service locator,
 * dialog sort order and pool are process-wide statics, so they are reset both before a stage is
 * built and when it is disposed. Only one stage can therefore be relied on at a time.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using QV.EventSystem;
using QV.Localization;
using QV.Pooling;
using RSD;
using QV.SaveLoad;
using QV.SceneManagement;
using QV.Services;
using QV.Singletons;
using QV.UI;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using Quorvel.Tests.Data;
using Quorvel.UI.Dialogs;
using Quorvel.Views;
using Vell.Ads.Adapters;

namespace Quorvel.Tests.Hud;

/// <summary>
/// The shipped gameplay view entered through a scene controller, on a 1080 x 1920 headless screen over the shipped
/// content: a level camera tagged main, the game-content observer, the shipped dialogs and English texts, and a
/// context with three levels ("Touch", "Erase", "Scan"), a scripted rewarded video and a save manager that counts.
/// </summary>
internal sealed class HudStage : IDisposable
{
    /// <summary>
    /// The order is the level order: "Touch" is level 1 and index 0 in the level manager, "Scan" is
    /// level 3 and index 2. Tests take the last level from the length.
    /// </summary>
    public static readonly string[] Mechanics = ["Touch", "Erase", "Scan"];

    /// <summary>
    /// The random suffix gives each stage its own directory, so a stage that deletes its data
    /// leaves another's alone.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quorvel-hud-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Passing false for reloadLevelHandler leaves the home screen showing after entry; true goes
    /// straight to the level.
    /// </summary>
    public HudStage(bool reloadLevelHandler = true)
    {
        // Has to come before the registrations below, because a later reset would drop the
        // localization service again.
        ResetStatics();
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions
        {
            Log = new Log(Log),
            ContentRoots = [Path.Combine(ContentPaths.Root, "content")],
            DataDirectory = dataDirectory,
        });
        // Both assemblies are registered before any template is loaded, so that the components
        // named in the templates can be resolved.
        Host.Resources.Components.RegisterAssembly(typeof(BaseView).Assembly);
        Host.Resources.Components.RegisterAssembly(typeof(GameplayPresenter).Assembly);
        ServiceLocator.Register<ILocalizationService>(new LocalizationService(ShippedTexts(), new Log(Log)));
        Observer = new SceneObject("Observer", Host).AddComponent<GameContentObserver>();
        LevelCamera = MakeLevelCamera();
        Context = new SceneObject("Context", Host).AddComponent<StageContext>();
        Context.Fill(Host, reloadLevelHandler);
        var controllerObject = new SceneObject("Controller", Host);
        Controller = controllerObject.AddComponent<StageScene>();
        // If the view can't be built, the logged errors become the exception text, since the test
        // would otherwise stop on a bare null.
        SceneObject view = Host.Resources.Load<ObjectTemplate>("Prefabs/UI/GameplayView")?.Instantiate()
            ?? throw new InvalidOperationException(string.Join("\n", Log.Errors));
        Presenter = view.GetComponentInChildren<GameplayPresenter>()!;
        // The controller needs its presenter before Initialize and Enter. The step before them
        // gives the new objects a frame to start, and the one after lets the entered view settle.
        Controller.ScenePresenter = Presenter;
        Host.Step();
        Controller.Initialize(Context);
        Controller.Enter();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameContentObserver Observer { get; }

    public Camera LevelCamera { get; }

    public StageContext Context { get; }

    public StageScene Controller { get; }

    public GameplayPresenter Presenter { get; }

    public PlayerData PlayerData => Context.PlayerData;

    public ScriptedRewardVideo RewardVideo => Context.RewardVideo;

    public LevelTouchGate Gate => Presenter.GetComponent<LevelTouchGate>()!;

    /// <summary>
    /// Topics that carry no data may omit it; an empty GameContent is sent in place of null.
    /// </summary>
    public void Notify(string topic, GameContent? data = null) => Observer.Notify(topic, data ?? new GameContent());

    /// <summary>Taps the middle of <paramref name="button"/> through the real finger path.</summary>
    public void Tap(Engine.UI.Button button)
    {
        // The centre is worked out at the time of the tap, so a button that has moved is still
        // hit. The extra step lets the click take effect before the test reads the result.
        Host.Tap(button.RectTransform.WorldRect.Center);
        Host.Step();
    }

    public void Dispose()
    {
        ResetStatics();
        // Deleting a missing directory throws, and a run that saved nothing may not have created
        // one.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static void ResetStatics()
    {
        // True removes permanent listeners as well, so a listener added by one test can't be
        // called in the next.
        Messenger.Cleanup(true);
        BaseModalDialog.AdditionalSortOrder = 0;
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
    }

    private static RSDAsset ShippedTexts()
    {
        // The reader logs to a sink of its own, which keeps its messages out of the log that tests
        // search.
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("Localization.json")), new Log(new MemoryLogSink()));
        asset.Init();
        return asset;
    }

    private Camera MakeLevelCamera()
    {
        var node = new SceneObject("Main Camera", Host) { Tag = Camera.MainCameraTag };
        // Placed 10 units in front of the z = 0 plane. The size below is half the visible height,
        // so 22 units fit from top to bottom.
        node.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = node.AddComponent<Camera>();
        camera.OrthographicSize = 11;
        camera.Depth = -10;
        return camera;
    }

    /// <summary>The level scene's controller, with nothing to preload.</summary>
    internal sealed class StageScene : BaseSceneController
    {
        public override void RequestAssets()
        {
        }
    }

    /// <summary>The application context as the HUD sees it.</summary>
    internal sealed class StageContext : BaseContext, IHudContext
    {
        public PlayerData PlayerData { get; private set; } = new();

        public LevelProgression LevelProgression { get; private set; } = new(Mechanics.Length);

        public LevelManager LevelManager { get; private set; } = null!;

        public CurrencyRepository CurrencyRepo { get; } = new();

        public CountingSaveManager SaveManager { get; } = new();

        /// <summary>
        /// The HUD gets the same instance through the interface, while tests read the save count
        /// from the typed property.
        /// </summary>
        ISaveManager IHudContext.SaveManager => SaveManager;

        public ScriptedRewardVideo RewardVideo { get; } = new();

        public IAdAdapter Ads { get; private set; } = null!;

        public DialogManager DialogManager { get; private set; } = null!;

        /// <summary>
        /// AddComponent passes no arguments, so setup happens here. It must run before the
        /// controller is initialized, as LevelManager, Ads and DialogManager are null until then.
        /// </summary>
        public void Fill(GameHost host, bool reloadLevelHandler)
        {
            PlayerData.ReloadLevelHandler = reloadLevelHandler;
            CurrencyRepo.AddCurrency(new Currency("light", CurrencyType.Light, host.Log));
            // Ids count from 1 as culture-independent text: "Touch" gets "1", "Erase" "2" and
            // "Scan" "3".
            LevelManager = new LevelManager(Mechanics.Select((m, i) => new WorldData
            {
                Id = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Mechanic = m,
                Release = true,
            }));
            Ads = new StageAds(RewardVideo);
            DialogManager = host.Resources.Load<ObjectTemplate>("Prefabs/Dialogs/DialogManager")!.Instantiate()!.GetComponent<DialogManager>()!;
            DialogManager.Initialize();
        }
    }

    /// <summary>
    /// Hands the HUD the very video object the test holds, so setting IsReady or calling Pay on it
    /// reaches the view.
    /// </summary>
    private sealed class StageAds(IRewardVideoAdapter rewardVideo) : IAdAdapter
    {
        public IInterstitialAdapter Interstitial { get; } = new NullInterstitialAdapter();

        public IRewardVideoAdapter RewardVideo { get; } = rewardVideo;
    }
}
