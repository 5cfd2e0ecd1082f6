using Engine.Frame;
using Engine.SaveFiles;
using QV.Audio;
using QV.Audio.Mixer;
using QV.Localization;
using QV.RemoteConfig;
using QV.SaveLoad;
using QV.Services;
using Quorvel.Ads.Screens;
using Quorvel.Audio;
using Quorvel.Config;
using Quorvel.Data;
using Quorvel.Mechanics.Cameras;
using Quorvel.Models.Sheet;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Services.Outside;
using RSD;
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Adapters.Extensions.Requests;
using Vell.Analytics.Tracking;
using Vell.Analytics.Tracking.Trackers;
using Vell.Diagnostics.Logging;
using Vell.Runtime.Config;
using NullTracker = Quorvel.Analytics.NullTracker;

namespace Quorvel.App;

/// <summary>
/// Builds each service of the game for <see cref="GameContext"/>, which decides when. Inside the editor analytics
/// and remote configuration are the null providers; otherwise the local stand-ins of the outside services, made
/// from the settings file on first use. Tests derive from it to record or replace what is built.
/// </summary>
public class GameServices
{
    /// <summary>Retries of a failed ad load, and the base of their growing pauses in seconds.</summary>
    public const int AdRetryAttempts = 999;
    public const ushort AdRetryBase = 2;

    private OutsideServices? outside;

    /// <param name="host">The host whose loop, log, resources and data folder the services use.</param>
    /// <param name="settings">The game's settings file (ad units, remote configuration, sheet service).</param>
    /// <param name="options">How this run is set up.</param>
    public GameServices(GameHost host, GameSettings settings, GameOptions options)
    {
        Host = host;
        Settings = settings;
        Options = options;
    }

    public GameHost Host { get; }

    public GameSettings Settings { get; }

    public GameOptions Options { get; }

    /// <summary>The ad network, remote configuration and analytics stand-ins; ads appear on the game's own ad canvas.</summary>
    public OutsideServices Outside => outside ??= OutsideServices.Create(Host, Settings, new AdScreens(Host));

    /// <summary>The folder whose "saves" folder holds the save files.</summary>
    public string SaveDirectory => Options.SaveDirectory ?? Host.Options.DataDirectory;

    /// <summary>
    /// The asset at <paramref name="path"/>, read from every content folder that has it, the shipped rows overlaid row
    /// by row (<see cref="LayeredSheetAsset"/>); an asset without sheets, after an error, when no file can be used.
    /// </summary>
    /// <param name="path">The content path of the asset.</param>
    /// <param name="requiredRowClass">The row class whose sheet must have rows for the asset to be complete.</param>
    public virtual LayeredSheetAsset LoadSheetAsset(string path, string? requiredRowClass = null)
    {
        LayeredSheetAsset loaded = LayeredSheetAsset.Load(Host.Resources, path, Host.Log, requiredRowClass);
        Settings.Section<SheetDataSettings>(SheetDataSettings.SectionName).ApplyTo(loaded.Asset);
        return loaded;
    }

    public virtual IPoolService CreatePoolService() => new InternalPoolService();

    public virtual ILocalizationService CreateLocalization(RSDAsset localizeAsset) => new LocalizationService(localizeAsset, Host.Log);

    public virtual IAudioService CreateAudio() => new AudioMaster(AudioMixer.Load(Host));

    public virtual IVibrationService CreateVibration() => new VibrationSimple();

    public virtual IGameplayCamera CreateGameplayCamera() => new ProGameplayCamera(Host);

    /// <summary>The save manager over the save folder, with the version-0 saver and loader for <paramref name="context"/>.</summary>
    public virtual ISaveManager CreateSaveManager(GameContext context)
    {
        var files = new SaveFileSerializer(SaveDirectory);
        SaveFileSettings fileSettings = SaveSettingsVer0.From(SaveKeyFile.Load(Host.Options.DataDirectory, Settings, Host.Log, files.Folder), Host.Log);
        _ = files.PrepareWrite<SaveRootVer0>(fileSettings);
        var manager = new ConvertibleSaveManager(context, files, Host.Log, Options.Clock);
        manager.AddSaveLoadStrategy(
            new GameSaverVer0(context, files, fileSettings, Host.Log, Options.Clock),
            new GameLoaderVer0(context, files, fileSettings, Host.Log, Options.Clock));
        return manager;
    }

    public virtual ILogger CreateLogger() => new ConsoleLogger(Host.Log);

    public virtual IConfig CreateSheetConfig(RSDAsset sheetAsset) => new GoogleSheetConfigRepository(sheetAsset);

    public virtual SheetRepository<T> CreateRepository<T>(IEnumerable<T> rows) where T : class, IRowData => new(rows, Host.Log);

    public virtual WorldRepository CreateWorldRepository(IEnumerable<WorldData> rows) => new(rows, Host.Log);

    public virtual LevelProgression CreateLevelProgression(int numberOfLevels) => new(numberOfLevels);

    public virtual CurrencyRepository CreateCurrencyRepository() => new();

    public virtual LevelManager CreateLevelManager(IEnumerable<WorldData> worlds) => new(worlds);

    public virtual DailyRewardsManager CreateDailyManager(IEnumerable<DailyRewards> days) => new(days);

    public virtual IAnalyticTracker CreateTracker() =>
        Options.InsideEditor ? NullTracker.Instance : new ReflectionTracker(new FirebaseTrackingProvider(Outside.Analytics));

    public virtual IConfigProvider CreateRemoteConfig(ILogger logger) =>
        Options.InsideEditor ? new NullConfigProvider() : new FirebaseConfigProvider(logger, Outside.RemoteConfig, Host.Scheduler);

    /// <summary>The cached defaults of the remote configuration, kept in the engine's key-value settings.</summary>
    public virtual IDefaultConfig CreateDefaultConfig() => new CachedDefaultConfig(Host.Settings);

    public virtual IRequestStrategy CreateRequestStrategy() => new ExponentialCooldown(Host.Scheduler, AdRetryAttempts, AdRetryBase);

    public virtual AdmobAdapter CreateAdAdapter() => new(Outside.AdNetwork);

    public virtual IBannerAdapter CreateNetworkBanner() => new AdmobBanner(Outside.AdNetwork, Outside.Ads.BannerAdUnitId);

    public virtual IInterstitialAdapter CreateNetworkInterstitial() => new AdmobInterstitial(Outside.AdNetwork, Outside.Ads.InterstitialAdUnitId);

    public virtual IRewardVideoAdapter CreateNetworkRewardVideo() => new AdmobRewardAd(Outside.AdNetwork, Outside.Ads.RewardedAdUnitId);
}
