using System.Globalization;
using Engine.Templates;
using QV.Audio;
using QV.RemoteConfig;
using QV.SaveLoad;
using QV.SceneManagement;
using QV.Services;
using QV.UI;
using Quorvel.Audio;
using Quorvel.Config;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Persistence;
using Quorvel.Progression;
using RSD;
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Adapters.Extensions.Requests;
using Vell.Analytics.Tracking.Trackers;
using Vell.Diagnostics.Logging;
using Vell.Runtime.Config;
using NullTracker = Quorvel.Analytics.NullTracker;
using Vell.Lua.Binding;

namespace Quorvel.App;

/// <summary>
/// The game's application context: it builds and owns every service and repository for the life of the process,
/// in a fixed order, wires the ads once the ad network has started, spaces forced interstitials by the remote
/// "ads_interval" and holds them back before the remote "ads_from_level", and saves on quit. The framework part (scene mapping, scene changes, the per-frame drive) is
/// <see cref="BaseContext"/>.
/// </summary>
public class GameContext : BaseContext, IProgressContext, ILevelSessionContext, IHudContext
{
    public const string TimeLoadStartAppKey = "time_load_startapp";
    public const string AdsIntervalKey = "ads_interval";

    /// <summary>The first level with forced interstitials, so that new players meet none in their first levels.</summary>
    public const string AdsFromLevelKey = "ads_from_level";
    public const string CurrentVersionKey = "current_version";
    public const string LightCurrencyName = "light";

    /// <summary>The defaults of the remote configuration's two numbers before any fetch.</summary>
    public const int DefaultTimeLoadStartApp = 4;
    public const int DefaultAdsInterval = 15;
    public const int DefaultAdsFromLevel = 3;

    private readonly CancellationTokenSource lifetime = new();
    private GameServices? services;
    private LuaLimits? scriptLimits;
    private RSDAsset sheetAsset = null!;
    private RSDAsset localizeAsset = null!;
    private DialogManager? dialogManager;
    private DateTimeOffset sessionStartTime;
    private int adCooldown;
    private string applicationVersion = "";
    private int? savedLevelKept;
    private bool levelListComplete;

    /// <summary>What builds the services; set before the component is added. Without it the services come from the
    /// data folder's settings file with the default options.</summary>
    public GameServices? Services
    {
        get => services;
        set => services = value;
    }

    public SheetRepository<ActorData> ActorRepo { get; private set; } = null!;

    public SheetRepository<ChallengeData> ChallengeRepo { get; private set; } = null!;

    public SheetRepository<DailyRewards> DailyRepo { get; private set; } = null!;

    public WorldRepository WorldRepo { get; private set; } = null!;

    public CurrencyRepository CurrencyRepo { get; private set; } = null!;

    /// <summary>Made by the save file loader at start-up.</summary>
    public PlayerData PlayerData { get; set; } = null!;

    /// <summary>The game's random numbers, from the run's seed (<see cref="GameOptions.RandomSeed"/>).</summary>
    public Random Random { get; private set; } = Random.Shared;

    /// <summary>Made by the save file loader at start-up.</summary>
    public LevelDataRunTime[] LevelData { get; set; } = [];

    public LevelProgression LevelProgression { get; private set; } = null!;

    public ILogger Logger { get; private set; } = null!;

    public IAdAdapter Ads { get; private set; } = null!;

    public ISaveManager SaveManager { get; private set; } = null!;

    public IConfig SheetConfig { get; private set; } = null!;

    public IConfigProvider RemoteConfig { get; private set; } = new NullConfigProvider();

    public IAnalyticTracker Tracker { get; private set; } = NullTracker.Instance;

    /// <summary>What the level scripts' Lua state may spend: the "scripts" section of the settings file.</summary>
    public LuaLimits ScriptLimits => scriptLimits ??= services?.Settings.Section<ScriptSettings>(ScriptSettings.SectionName).ToLimits() ?? new LuaLimits();

    public LevelManager LevelManager { get; private set; } = null!;

    public DailyRewardsManager DailyManager { get; private set; } = null!;

    /// <summary>The modal dialogs, made from their template when the context is created.</summary>
    public DialogManager DialogManager => dialogManager ?? throw new InvalidOperationException("The dialog manager is made when the context is created.");

    /// <summary>True once the save file has been read; before that there is no player data to save.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True once start-up has finished.</summary>
    public bool IsStarted => IsInitialized;

    /// <summary>The current level a save records: while a start level from the command line is played, the one the
    /// save file had, so that a run that starts elsewhere never moves the player's progress.</summary>
    public int LevelToSave => savedLevelKept ?? LevelProgression.CurrentStageId;

    /// <summary>The pause between forced interstitials, in seconds, as the remote configuration said last.</summary>
    public int AdCooldown => adCooldown;

    /// <summary>Starts a pause of <see cref="AdCooldown"/> seconds of game time in which no forced interstitial shows.
    /// Each start waits on its own; the first wait to end allows them again.</summary>
    public void StartInterstitialAdCooldown() => _ = Host.Scheduler.Run(() => InterstitialCooldown(adCooldown, lifetime.Token));

    /// <summary>Applies the player's vibration, sound and music settings to their services.</summary>
    public void InitSettings()
    {
        if (ServiceLocator.GetService<IVibrationService>() is IVibrationService vibration)
        {
            if (PlayerData.Vibration)
            {
                vibration.Enable();
            }
            else
            {
                vibration.Disable();
            }
        }
        IAudioService? audio = ServiceLocator.GetService<IAudioService>();
        audio?.SetSoundVolume(PlayerData.SoundVolume);
        audio?.SetMusicVolume(PlayerData.MusicVolume);
    }

    // The click of every button and the music live as long as the context, across scene changes.
    private void StartSounds()
    {
        SceneObject.AddComponent<ClickSounds>();
        GameMusic music = SceneObject.AddComponent<GameMusic>();
        music.Audio = ServiceLocator.GetService<IAudioService>() ?? NullAudioService.Value;
        music.Volume = () => PlayerData.MusicVolume;
    }

    protected override void PreInitialize()
    {
        services ??= new GameServices(Host, GameSettings.Load(Host.Options.DataDirectory, Host.Log), new GameOptions());
        // Templates from here on name the game's and the framework's components.
        Host.Resources.Components.RegisterAssembly(typeof(BaseContext).Assembly);
        Host.Resources.Components.RegisterAssembly(typeof(GameContext).Assembly);
        LayeredSheetAsset gameData = services.LoadSheetAsset(services.Options.SheetAssetPath, typeof(WorldData).FullName);
        sheetAsset = gameData.Asset;
        levelListComplete = gameData.IsComplete;
        localizeAsset = services.LoadSheetAsset(services.Options.LocalizationAssetPath).Asset;
        dialogManager = CreateDialogManager(services.Options.DialogManagerTemplate);
        applicationVersion = services.Options.ApplicationVersion ?? AppVersion.Of(typeof(GameContext).Assembly);

        QuietConsole.Apply(Host.Log);
        sessionStartTime = services.Options.Clock.GetUtcNow();
        Random = new Random(services.Options.RandomSeed);
        Host.Time.TargetFrameRate = 60;
        Host.Screen.NeverSleep = true;
        InitGameData(sheetAsset);
        localizeAsset.Init();
        ServiceLocator.Register(services.CreatePoolService());
        ServiceLocator.Register(services.CreateLocalization(localizeAsset));
        ServiceLocator.Register(services.CreateAudio());
        ServiceLocator.Register(services.CreateVibration());
        ServiceLocator.Register(services.CreateGameplayCamera());
    }

    /// <summary>
    /// Reads the design sheets and the texts again, after a level maker changed them: actor templates, level rows and
    /// texts take their new rows from here on. The number of levels stays what the game started with, since the level
    /// list and the saved progress are made for it; a change of it is logged and needs a new start.
    /// </summary>
    public void ReloadSheets()
    {
        GameServices build = services!;
        LayeredSheetAsset gameData = build.LoadSheetAsset(build.Options.SheetAssetPath, typeof(WorldData).FullName);
        InitGameData(gameData.Asset);
        WorldRepository worlds = build.CreateWorldRepository(gameData.Asset.GetSheet<WorldData>());
        if (worlds.Count != WorldRepo.Count)
        {
            Host.Log.Warning($"The World sheet now has {worlds.Count} levels, not {WorldRepo.Count}: start the game again to play them all");
            return;
        }
        sheetAsset = gameData.Asset;
        ActorRepo = build.CreateRepository(sheetAsset.GetSheet<ActorData>());
        WorldRepo = worlds;
        localizeAsset = build.LoadSheetAsset(build.Options.LocalizationAssetPath).Asset;
        localizeAsset.Init();
        ServiceLocator.Register(build.CreateLocalization(localizeAsset));
    }

    // Reads the design rows and logs every cell the game cannot use as it stands, named by file, sheet, row and column.
    private void InitGameData(RSDAsset asset)
    {
        string source = services!.Options.SheetAssetPath + ".json";
        asset.Init(this, new RSDSerializerDefaultMini(new RSDConverterAOT(), Host.Log) { Source = source });
        foreach (string problem in SheetRowRules.Check(asset, source))
        {
            Host.Log.Error(problem);
        }
    }

    protected override async Task Initialize()
    {
        await base.Initialize();
        GameServices build = services!;
        SaveManager = build.CreateSaveManager(this);
        Logger = build.CreateLogger();
        SheetConfig = build.CreateSheetConfig(sheetAsset);
        ActorRepo = build.CreateRepository(sheetAsset.GetSheet<ActorData>());
        DailyRepo = build.CreateRepository(sheetAsset.GetSheet<DailyRewards>());
        ChallengeRepo = build.CreateRepository(sheetAsset.GetSheet<ChallengeData>());
        WorldRepo = build.CreateWorldRepository(sheetAsset.GetSheet<WorldData>());
        HoldSavesUnlessTheLevelListIsReal();
        LevelProgression = build.CreateLevelProgression(WorldRepo.Count);
        LevelProgression.OnChangeCurrentLevel += CopyCurrentLevel;
        CurrencyRepo = build.CreateCurrencyRepository();
        CurrencyRepo.AddCurrency(new Currency(LightCurrencyName, CurrencyType.Light, Host.Log, float.MaxValue));
        dialogManager?.Initialize();
        LevelManager = build.CreateLevelManager(WorldRepo.Worlds);
        DailyManager = build.CreateDailyManager(sheetAsset.GetSheet<DailyRewards>());
        Tracker = build.CreateTracker();
        RemoteConfig = build.CreateRemoteConfig(Logger);
        // The service takes defaults up a frame later; read before that, "ads_interval" would be 0 and every
        // level end could show an interstitial until the first fetch came through.
        await RemoteConfig.SetDefaultValues(DefaultConfig(build));

        SaveManager.Load();
        IsLoaded = true;
        ApplyStartLevel(build.Options.StartLevel);
        PlayerData.CurrentVersion = AppVersion.Parse(applicationVersion);
        InitSettings();
        StartSounds();
        ReadAdPacing();
        IRequestStrategy fullScreenStrategy = build.CreateRequestStrategy();
        IRequestStrategy bannerStrategy = build.CreateRequestStrategy();
        AdmobAdapter adapter = build.CreateAdAdapter();
        var wiring = new AdWiring(build, Tracker, Logger, fullScreenStrategy, bannerStrategy);
        adapter.Initialize(_ => wiring.Install(adapter, StartInterstitialAdCooldown));
        RemoteConfig.OnFetchSuccess += ReadAdPacing;
        _ = RemoteConfig.Fetch();
        Ads = adapter;
        PlayerData.SessionCount++;
        IsInitialized = true;
    }

    /// <summary>
    /// Stores the seconds component of this run's play time, reports it and the currency as user properties, and
    /// saves. Before the save file has been read there is nothing to save: saving then would replace the player's
    /// progress with an empty one.
    /// </summary>
    protected override void OnQuit()
    {
        if (!IsLoaded)
        {
            Host.Log.Warning("The game quit before the save file was loaded; nothing was saved");
            return;
        }
        PlayerData.PlaySecs = (services!.Options.Clock.GetUtcNow() - sessionStartTime).Seconds;
        Tracker.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.time_play, Text(PlayerData.PlaySecs)));
        int light = CurrencyRepo.GetCurrency(CurrencyType.Light).TotalAmount;
        Tracker.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.hard_currency_current, Text(light)));
        SaveManager.Save();
    }

    protected override void OnDestroy()
    {
        lifetime.Cancel();
        base.OnDestroy();
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private IDefaultConfig DefaultConfig(GameServices build) => build.CreateDefaultConfig()
        .SetInt(TimeLoadStartAppKey, DefaultTimeLoadStartApp)
        .SetInt(AdsIntervalKey, DefaultAdsInterval)
        .SetInt(AdsFromLevelKey, DefaultAdsFromLevel)
        .SetString(CurrentVersionKey, applicationVersion);

    private void ReadAdPacing()
    {
        adCooldown = RemoteConfig.GetValue(AdsIntervalKey).Int;
        PlayerData.AdsFromLevel = RemoteConfig.GetValue(AdsFromLevelKey).Int;
    }

    private DialogManager? CreateDialogManager(string templatePath)
    {
        if (Host.Resources.Load<ObjectTemplate>(templatePath)?.Instantiate(Transform) is not { } made)
        {
            Host.Log.Error("The dialog manager template " + templatePath + " could not be made; dialogs will not open");
            return null;
        }
        return made.GetComponent<DialogManager>();
    }

    /// <summary>
    /// A save made over a level list that is not the game's own (a rejected or missing sheet) would match the player's
    /// levels to the wrong list and lose them; such a run plays, but saves nothing.
    /// </summary>
    private void HoldSavesUnlessTheLevelListIsReal()
    {
        if (levelListComplete && WorldRepo.Count > 0)
        {
            return;
        }
        const string reason = "the level data is not the game's real level list (see the sheet errors above)";
        Host.Log.Error("The game data has no usable level list; this run saves nothing, so the saved progress stays as it was");
        SaveManager = new ReadOnlySaveManager(SaveManager, Host.Log, reason);
    }

    private void CopyCurrentLevel(int level)
    {
        if (PlayerData is { } player)
        {
            player.CurrentLevelId = level;
        }
    }

    /// <summary>
    /// A start level from the command line is played at once, without the home screen, for this run only: saves keep
    /// the current level the save file had. A level the game does not have is ignored.
    /// </summary>
    private void ApplyStartLevel(int? level)
    {
        if (level is not int wanted)
        {
            return;
        }
        if (wanted < 1 || wanted > LevelProgression.NumberOfLevels)
        {
            Host.Log.Warning($"There is no level {wanted} (the game has {LevelProgression.NumberOfLevels}); the saved level is kept");
            return;
        }
        savedLevelKept = LevelProgression.CurrentStageId;
        LevelProgression.SetCurrentLevelId(wanted);
        PlayerData.ReloadLevelHandler = true;
    }

    private async Task InterstitialCooldown(int seconds, CancellationToken token)
    {
        PlayerData.CanShowForceAd = false;
        await Host.Scheduler.Seconds(seconds, token);
        PlayerData.CanShowForceAd = true;
    }
}
