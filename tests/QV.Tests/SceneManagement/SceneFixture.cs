/*
 * Builds a small two-scene game on a headless host and keeps a log of what its parts are told to
 * do, so tests can check the order and frame of calls. The constructor clears the process-wide
 * services, publishes itself through Current, then creates the host, loader, templates and scene
 * builders. The engine creates the components, so they reach the fixture through Current and
 * report by Record. A test adjusts the settable properties, calls Start to enter the boot scene,
 * then drives the context and reads the log. A newer fixture takes over Current, so two cannot be
 * in use at once.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using QV.Assets;
using QV.EventSystem;
using QV.Pooling;
using QV.SceneManagement;
using QV.SceneManagement.Loading;
using QV.SceneManagement.Transitions;
using QV.Services;
using QV.Singletons;
using QV.Tests.Assets;
using QV.UI;

namespace QV.Tests.SceneManagement;

/// <summary>
/// A game of two scenes in code: "Scene_Boot" holds the context and a <see cref="BootController"/>, "Scene_Gameplay" a
/// <see cref="GameController"/>. Controllers, presenters, loading screens, transitions and the context's hooks write
/// what is called on them, with the frame, into <see cref="Calls"/>.
/// </summary>
internal sealed class SceneFixture
{
    public SceneFixture(float frameDelta = 1f / 60f)
    {
        // Left-over subscribers, services and pools of an earlier test are cleared first; done
        // later, the resets would also drop the pool service registered below.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        // Must be set before a scene is built, because the controllers read Current in their
        // constructors. The host comes next, since the loader, the templates and the scene data
        // below need it.
        Current = this;
        Host = new HeadlessHost(new Engine.Frame.GameHostOptions { Log = new Log(Log) }, frameDelta);
        ServiceLocator.Register<IPoolService>(new InternalPoolService());
        Host.Resources.Components.Register<BootController>();
        Host.Resources.Components.Register<GameController>();
        Loader = new FakeAssetLoader(Host.Scheduler);
        Loading = new CodeTemplate("Loading", root => root.AddComponent<RecordingLoadingScreen>(), Host);
        // Enter transitions last 0 frames and are done as soon as they start. The exits last 3
        // frames here and 2 for gameplay, so a test can see whether the scene change waits for
        // them.
        Boot = new SceneData("BootData", "Scene_Boot", typeof(BootController), Loading, Transition("boot.enter", 0), Transition("boot.exit", 3));
        Gameplay = new SceneData("GameplayData", "Scene_Gameplay", typeof(GameController), Loading, Transition("game.enter", 0), Transition("game.exit", 2));
        Host.Scenes.Register("Scene_Boot", _ =>
        {
            // Runs at each load of the boot scene, so Context then refers to the newly made one.
            // Mapping is read at this moment and has to be set before the load.
            Context = new SceneObject("Context", Host).AddComponent<TestContext>();
            Context.StartingScene = nameof(BootController);
            Context.SceneMapping = Mapping;
            new SceneObject("Boot", Host).AddComponent<BootController>();
        });
        Host.Scenes.Register("Scene_Gameplay", _ =>
        {
            // Lets a test add objects to the gameplay scene ahead of its controller; it runs at
            // each load of that scene and does nothing while unset.
            ExtraGameplayRoot?.Invoke();
            new SceneObject("Gameplay", Host).AddComponent<GameController>();
        });
    }

    /// <summary>The fixture of the running test, for the components the scenes make.</summary>
    public static SceneFixture Current { get; private set; } = null!;

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public FakeAssetLoader Loader { get; }

    /// <summary>
    /// Entries have the form call@frame, for example "Boot#1.Enter@12", in the order in which the
    /// calls came.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Every value a loading screen was given, in order.</summary>
    public List<float> Progress { get; } = new();

    /// <summary>
    /// Null until the boot scene has been built.
    /// </summary>
    public TestContext Context { get; private set; } = null!;

    public IObjectTemplate Loading { get; }

    public SceneData Boot { get; }

    public SceneData Gameplay { get; }

    /// <summary>
    /// Null until Start fills in both scenes; a test that wants other entries, null ones included,
    /// assigns them before Start.
    /// </summary>
    public SceneData?[] Mapping { get; set; } = null!;

    /// <summary>Ids each gameplay controller asks to preload, with their addresses.</summary>
    public List<(string Id, string Path)> GameplayRequests { get; } = new();

    /// <summary>Frames the context's start-up waits before it counts as initialized.</summary>
    public int StartupFrames { get; set; }

    public Action? ExtraGameplayRoot { get; set; }

    /// <summary>
    /// One count for both kinds of controller: after the first boot controller, "Boot#1", the first
    /// gameplay controller is "Game#2".
    /// </summary>
    public int ControllersMade { get; set; }

    /// <summary>Loads the boot scene and steps until its controller has been entered.</summary>
    public void Start()
    {
        // Keeps a mapping the test has already set.
        Mapping ??= [Boot, Gameplay];
        Host.Scenes.LoadAsync("Scene_Boot");
        // Only the prefix is compared because the frame follows it. The number 1 requires the boot
        // controller to be the first one this fixture makes. The wait gives up after 100 frames.
        Assert.True(Host.StepUntil(() => Calls.Any(c => c.StartsWith("Boot#1.Enter", StringComparison.Ordinal)), 100));
    }

    /// <summary>
    /// The '@' separates call and frame: CallsFrom cuts there and FrameOf parses what follows, so a
    /// call must not contain one itself. FrameOf looks for the call with its '@', so "Boot#1.Exit"
    /// does not match "Boot#1.Exit(True)".
    /// </summary>
    public void Record(string call) => Calls.Add($"{call}@{Host.Time.FrameCount}");

    /// <summary>The calls without their frames, from the first that starts with <paramref name="from"/> on.</summary>
    public List<string> CallsFrom(string from) =>
        Calls.SkipWhile(c => !c.StartsWith(from, StringComparison.Ordinal)).Select(c => c[..c.IndexOf('@')]).ToList();

    /// <summary>The frame <paramref name="call"/> was first recorded in.</summary>
    public long FrameOf(string call) => long.Parse(Calls.First(c => c.StartsWith(call + "@", StringComparison.Ordinal)).Split('@')[1]);

    /// <summary>
    /// The callback sets up the component on each instance the template makes. The name serves as
    /// label too, so "boot.exit" shows up in the log as "boot.exit.StartTransition".
    /// </summary>
    public CodeTemplate Transition(string name, int frames) => new(name, root =>
    {
        var transition = root.AddComponent<RecordingTransition>();
        transition.Label = name;
        transition.Frames = frames;
    }, Host);

    internal sealed class TestContext : BaseContext
    {
        public bool Started => IsInitialized;

        public ISceneController Controller => CurrentSceneController;

        protected override async Task Initialize()
        {
            await base.Initialize();
            // With StartupFrames at 0 the loop is skipped and nothing is awaited here. The call is
            // recorded before the flag is raised, so it precedes whatever waits for the flag.
            for (int i = 0; i < Current.StartupFrames; i++)
            {
                await Host.Scheduler.NextFrame();
            }
            Current.Record("context.Initialize");
            IsInitialized = true;
        }

        /// <summary>
        /// Each context gets the fixture's one loader, through which a test can steer the loading.
        /// </summary>
        protected override IAssetLoader CreateAssetLoader() => Current.Loader;

        /// <summary>
        /// This hook and the two below only record; the base versions are not called. The bool in
        /// OnFocus is written as "True" or "False".
        /// </summary>
        protected override void StartChangeScene() => Current.Record("context.StartChangeScene");

        protected override void OnLoadSceneComplete() => Current.Record("context.OnLoadSceneComplete");

        protected override void OnFocus(bool hasFocus) => Current.Record($"context.OnFocus({hasFocus})");
    }

    internal abstract class RecordingController : BaseSceneController
    {
        protected RecordingController(string kind)
        {
            // The number is fixed at construction, so a controller made by a reload can be told
            // from the one before it.
            Label = $"{kind}#{++Current.ControllersMade}";
        }

        public string Label { get; }

        public int Executed { get; private set; }

        /// <summary>
        /// The owner is set before the presenter is handed to the controller, so its recorded calls
        /// carry the right label.
        /// </summary>
        protected override void Awake()
        {
            var presenter = SceneObject.AddComponent<RecordingPresenter>();
            presenter.Owner = Label;
            ScenePresenter = presenter;
        }

        /// <summary>
        /// Recorded after the base call, so whatever the base triggers stands earlier in the log.
        /// Enter, Exit and Unfocus record first, and what their base calls trigger follows.
        /// </summary>
        public override void Initialize(BaseContext context)
        {
            base.Initialize(context);
            Current.Record(Label + ".Initialize");
        }

        public override void Enter()
        {
            Current.Record(Label + ".Enter");
            base.Enter();
        }

        public override void Exit(bool reload)
        {
            Current.Record($"{Label}.Exit({reload})");
            base.Exit(reload);
        }

        /// <summary>
        /// Only counted, so comparisons of the call order are not filled with an entry for each
        /// execution.
        /// </summary>
        public override void Execute()
        {
            Executed++;
            base.Execute();
        }

        public override void Unfocus()
        {
            Current.Record(Label + ".Unfocus");
            base.Unfocus();
        }
    }

    internal sealed class BootController() : RecordingController("Boot")
    {
        public override void RequestAssets() => Current.Record(Label + ".RequestAssets");
    }

    internal sealed class GameController() : RecordingController("Game")
    {
        public override void RequestAssets()
        {
            Current.Record(Label + ".RequestAssets");
            // The list is read when the assets are requested, so a test must fill it before then;
            // an empty list requests nothing.
            foreach (var (id, path) in Current.GameplayRequests)
            {
                RequestAsset<string>(id, path);
            }
        }
    }

    internal sealed class RecordingPresenter : BaseScenePresenter
    {
        public string Owner { get; set; } = "";

        public int Executed { get; private set; }

        public override void Initialize(BaseSceneController sceneController)
        {
            base.Initialize(sceneController);
            Current.Record(Owner + ".presenter.Initialize");
        }

        public override void Execute() => Executed++;

        public override void Exit() => Current.Record(Owner + ".presenter.Exit");
    }

    internal sealed class RecordingLoadingScreen : BaseLoadingScene
    {
        public override void StartLoading(BaseContext context)
        {
            base.StartLoading(context);
            Current.Record("loading.StartLoading");
        }

        /// <summary>
        /// Values go to their own list, apart from the call log and without a frame.
        /// </summary>
        public override void LoadingProgress(float percentage) => Current.Progress.Add(percentage);

        public override void EndLoading()
        {
            // Goes back to the pool within this call, with no delay of its own.
            Current.Record("loading.EndLoading");
            ReturnToPool();
        }
    }

    /// <summary>A transition that is done a set number of frames after it starts.</summary>
    internal sealed class RecordingTransition : BaseSceneTransition
    {
        /// <summary>
        /// Frames still to wait; -1 until started. Update counts only above zero, so it does
        /// nothing before the start or after the end.
        /// </summary>
        private int left = -1;

        public string Label { get; set; } = "";

        public int Frames { get; set; }

        public override void StartTransition()
        {
            base.StartTransition();
            Current.Record(Label + ".StartTransition");
            // Zero frames finish inside this call, after the start has been recorded. With 3, the
            // Updates take it to 2, 1 and 0, and the third sets IsDone.
            left = Frames;
            if (left == 0)
            {
                IsDone = true;
            }
        }

        /// <summary>
        /// Follows from IsDone becoming true and gives the object back to the pool.
        /// </summary>
        public override void EndTransition()
        {
            Current.Record(Label + ".EndTransition");
            ReturnToPool();
        }

        protected override void Update()
        {
            // The decrement runs only while the count is positive, so it stops at zero and IsDone
            // is set here once.
            if (left > 0 && --left == 0)
            {
                IsDone = true;
            }
        }
    }
}
