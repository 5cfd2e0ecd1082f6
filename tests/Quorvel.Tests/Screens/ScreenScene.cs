/*
 * Builds a complete screen scene on a headless host and gives tests the handles to drive it and to
 * see its effects. The constructor clears shared statics, starts the host, registers services and
 * dialogs, creates the progress objects and then wires them all into GameplayScreens. Tests
 * usually call Progress, show a screen, tap, and read Messages, Saves, Hud or Reloads. Each scene
 * must be disposed, because the statics it fills outlive it.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using QV.EventSystem;
using QV.Localization;
using QV.Pooling;
using QV.Services;
using QV.Singletons;
using QV.UI;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using Quorvel.Tests.Data;
using Quorvel.UI.Screens;
using RSD;

namespace Quorvel.Tests.Screens;

/// <summary>
/// The gameplay scene's screens over the shipped content and localization, with a recording gameplay presenter,
/// scripted ads, a recording save manager and <c>levels</c> released levels; the messages the screens broadcast are
/// recorded, and each scene reload is counted.
/// </summary>
internal sealed class ScreenScene : IDisposable
{
    /// <summary>
    /// The random name gives each scene a directory of its own, so no data carries over from one to
    /// another.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quorvel-screens-" + Guid.NewGuid().ToString("N"));

    public ScreenScene(int levels = 7)
    {
        // This must come first: it would otherwise wipe the services and listeners registered
        // below.
        ResetStatics();
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions
        {
            Log = new Log(Log),
            ContentRoots = [Path.Combine(ContentPaths.Root, "content")],
            DataDirectory = dataDirectory,
        });
        Host.Resources.Components.RegisterAssembly(typeof(BaseModalDialog).Assembly);
        Host.Resources.Components.RegisterAssembly(typeof(HomeView).Assembly);
        // The texts are registered before any dialog or screen is created.
        ServiceLocator.Register<ILocalizationService>(Localization());
        SceneObject dialogs = Host.Resources.Load<ObjectTemplate>("Prefabs/Dialogs/DialogManager")!.Instantiate()!;
        dialogs.GetComponent<DialogManager>()!.Initialize();

        var rows = Enumerable.Range(1, levels).Select(i => new WorldData { Id = i.ToString(), WorldId = "W" + i, Mechanic = "Touch", Release = true });
        LevelManager = new LevelManager(rows);
        LevelProgression = new LevelProgression(levels);
        // The player's level id follows the progression only through this listener, so tests that
        // read PlayerData.CurrentLevelId depend on it.
        LevelProgression.OnChangeCurrentLevel += level => PlayerData.CurrentLevelId = level;
        Currencies.AddCurrency(new Currency("light", CurrencyType.Light, Host.Log));
        // Only the method is handed over; it runs at each save and reads the state of that moment.
        Saves = new RecordingSaves(Snapshot);

        var root = new SceneObject("Gameplay", Host);
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        Hud = root.AddComponent<ProbeGameplay>();
        // The same probe is passed twice, as it is both a scene presenter and the gameplay
        // display.
        Screens = GameplayScreens.Create(Hud, Hud, new ScreenServices
        {
            PlayerData = PlayerData,
            LevelProgression = LevelProgression,
            LevelManager = LevelManager,
            CurrencyRepo = Currencies,
            SaveManager = Saves,
            Ads = Ads,
            DialogManager = dialogs.GetComponent<DialogManager>(),
            ReloadGameplay = () => Reloads++,
            Audio = Sound,
            Vibration = Sound,
        });
        // Both keys go into one list, so tests see the order of messages as well as their number.
        Messenger.AddListener(EventKey.NextLevel, () => Messages.Add(EventKey.NextLevel));
        Messenger.AddListener(EventKey.Restart, () => Messages.Add(EventKey.Restart));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public PlayerData PlayerData { get; } = new();

    public LevelManager LevelManager { get; }

    public LevelProgression LevelProgression { get; }

    public CurrencyRepository Currencies { get; } = new();

    public ScriptedAds Ads { get; } = new();

    public RecordingSound Sound { get; } = new();

    public RecordingSaves Saves { get; }

    public ProbeGameplay Hud { get; }

    public GameplayScreens Screens { get; }

    public List<string> Messages { get; } = new();

    public int Reloads { get; private set; }

    public int Light => Currencies.GetCurrency(CurrencyType.Light).TotalAmount;

    /// <summary>Taps the middle of <paramref name="button"/> through the real finger path, once the screen has faded in.</summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        // The wait passes on the host's clock, so running timers advance with every tap: a
        // five-second countdown has at most 3.9 s left when the finger lands.
        Host.StepSeconds(1.1f);
        // A blocked button fails here by name, instead of as a puzzling mismatch later in the
        // test.
        Assert.True(button.IsInteractable(), button.Name + " is not interactable");
        Host.Tap(button.RectTransform.WorldRect.Center);
        Host.Step();
    }

    public void Tap(Toggle? toggle)
    {
        Assert.NotNull(toggle);
        // Toggles get the same wait as buttons but no check that they can be pressed.
        Host.StepSeconds(1.1f);
        Host.Tap(toggle.RectTransform.WorldRect.Center);
        Host.Step();
    }

    /// <summary>Levels 1 to <paramref name="passed"/> passed, the next one current and open.</summary>
    public void Progress(int passed)
    {
        // Types are set by zero-based index while level ids start at one. Progress(2) of 7 passes
        // indexes 0 and 1, opens index 2 and makes level 3 current.
        for (int i = 0; i < passed; i++)
        {
            LevelManager.SetType(i, LEVEL_TYPE.PASSED);
        }
        // With every level passed there is no next index to open, and the current id below is held
        // at the last level: Progress(7) of 7 gives 7, not 8.
        if (passed < LevelProgression.NumberOfLevels)
        {
            LevelManager.SetType(passed, LEVEL_TYPE.NOTPASSED);
        }
        LevelProgression.SetCurrentLevelId(Math.Min(passed + 1, LevelProgression.NumberOfLevels));
    }

    public void Dispose()
    {
        ResetStatics();
        // The directory may never have been created, and deleting a missing one would throw.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// ToArray copies the level types, so a recorded save keeps its values when levels change
    /// afterwards.
    /// </summary>
    private Saved Snapshot() => new(
        LevelProgression.CurrentStageId,
        LevelManager.Gets().Select(l => l.Type).ToArray(),
        Light,
        PlayerData.MusicVolume,
        PlayerData.SoundVolume,
        PlayerData.Vibration);

    private LocalizationService Localization()
    {
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("Localization.json")), Host.Log);
        // A localization file that fails to initialise stops the test here, while the scene is
        // being built, rather than in a later text comparison.
        Assert.True(asset.Init());
        return new LocalizationService(asset, Host.Log);
    }

    /// <summary>
    /// Clears what is shared by the whole process: dialog sort order, services, message listeners
    /// and the pool manager. It runs at both ends of a scene because a constructor that throws
    /// leaves nothing for using to dispose.
    /// </summary>
    private static void ResetStatics()
    {
        BaseModalDialog.AdditionalSortOrder = 0;
        ServiceLocator.Reset();
        Messenger.Cleanup(true);
        EngineSingleton<PoolManager>.Reset();
    }
}
