/*
 * Records the order in which the game builds and uses its services, as plain strings in one list.
 * Each factory override passes its service through Note, which adds a step and hands the service
 * on. Most services are the real ones from the base class. Audio and vibration are replaced by
 * silent recorders, and the save manager and remote config are wrapped so that chosen calls are
 * noted and then forwarded. The nested recorders write to the same list, so building and use
 * appear in their true sequence.
 */
using Engine.Frame;
using QV.Audio;
using QV.Localization;
using QV.RemoteConfig;
using QV.SaveLoad;
using QV.Services;
using Quorvel.App;
using Quorvel.Audio;
using Quorvel.Config;
using Quorvel.Data;
using Quorvel.Mechanics.Cameras;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using RSD;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Adapters.Extensions.Requests;
using Vell.Analytics.Tracking.Trackers;
using Vell.Diagnostics.Logging;
using Vell.Runtime.Config;

namespace Quorvel.Tests.App;

/// <summary>The game's own services, each noted in <see cref="Steps"/> when it is built or, for a few, when it is used.</summary>
internal sealed class RecordingServices(GameHost host, GameSettings settings, GameOptions options) : GameServices(host, settings, options)
{
    /// <summary>
    /// The list is created by an initializer, which C# runs before the base constructor, so it
    /// would exist even if that constructor called one of the overrides. The nested recorders hold
    /// this same instance.
    /// </summary>
    public List<string> Steps { get; } = new();

    public override IPoolService CreatePoolService() => Note("pool", base.CreatePoolService());

    public override ILocalizationService CreateLocalization(RSDAsset localizeAsset) => Note("localization", base.CreateLocalization(localizeAsset));

    /// <summary>
    /// The base factory is not called here, so sounds and music end as entries in the list and
    /// nothing is played.
    /// </summary>
    public override IAudioService CreateAudio() => Note("audio", new RecordingAudio(Steps));

    public override IVibrationService CreateVibration() => Note("vibration", new RecordingVibration(Steps));

    public override IGameplayCamera CreateGameplayCamera() => Note("camera", base.CreateGameplayCamera());

    /// <summary>
    /// The arguments are evaluated before Note runs, so the step is added only once the real
    /// manager is built and wrapped. A factory that throws leaves no step.
    /// </summary>
    public override ISaveManager CreateSaveManager(GameContext context) => Note("save manager", new RecordingSaveManager(base.CreateSaveManager(context), Steps));

    public override ILogger CreateLogger() => Note("logger", base.CreateLogger());

    public override IConfig CreateSheetConfig(RSDAsset sheetAsset) => Note("sheet config", base.CreateSheetConfig(sheetAsset));

    /// <summary>
    /// The row type gives the step its name, so rows of ActorData are noted as "ActorData
    /// repository".
    /// </summary>
    public override SheetRepository<T> CreateRepository<T>(IEnumerable<T> rows) => Note(typeof(T).Name + " repository", base.CreateRepository(rows));

    public override WorldRepository CreateWorldRepository(IEnumerable<WorldData> rows) => Note("world repository", base.CreateWorldRepository(rows));

    public override LevelProgression CreateLevelProgression(int numberOfLevels) => Note("level progression", base.CreateLevelProgression(numberOfLevels));

    public override CurrencyRepository CreateCurrencyRepository() => Note("currency repository", base.CreateCurrencyRepository());

    public override LevelManager CreateLevelManager(IEnumerable<WorldData> worlds) => Note("level manager", base.CreateLevelManager(worlds));

    public override DailyRewardsManager CreateDailyManager(IEnumerable<DailyRewards> days) => Note("daily manager", base.CreateDailyManager(days));

    public override IAnalyticTracker CreateTracker() => Note("tracker", base.CreateTracker());

    public override IConfigProvider CreateRemoteConfig(ILogger logger) => Note("remote config", new RecordingConfig(base.CreateRemoteConfig(logger), Steps));

    public override IRequestStrategy CreateRequestStrategy() => Note("request strategy", base.CreateRequestStrategy());

    public override AdmobAdapter CreateAdAdapter() => Note("ad adapter", base.CreateAdAdapter());

    /// <summary>
    /// Returns the object it was given with its static type kept, which lets an override stay a
    /// single expression. The step goes at the end of the list, so the position in the list is the
    /// order of completion.
    /// </summary>
    private T Note<T>(string step, T built)
    {
        Steps.Add(step);
        return built;
    }

    /// <summary>
    /// Play, loop and music steps carry the id but drop the volume. The two volume setters write
    /// the number, as in "sound volume 100", so a test can see the value applied.
    /// </summary>
    private sealed class RecordingAudio(List<string> steps) : IAudioService
    {
        public void PlaySound(string id, float volume) => steps.Add("play " + id);

        public void PlaySoundLoop(string id, float volume) => steps.Add("loop " + id);

        public void PlayMusic(string id, float volume) => steps.Add("music " + id);

        public void Stop(string id) => steps.Add("stop " + id);

        public void StopEverything() => steps.Add("stop everything");

        public void SetMusicVolume(float volume) => steps.Add($"music volume {volume}");

        public void SetSoundVolume(float volume) => steps.Add($"sound volume {volume}");
    }

    /// <summary>
    /// The four ways to start a vibration give the same step, so a test can tell that one was
    /// started but not which or for how long.
    /// </summary>
    private sealed class RecordingVibration(List<string> steps) : IVibrationService
    {
        public void Play(long duration) => steps.Add("vibrate");

        public void PlayLoopDefault() => steps.Add("vibrate");

        public void PlayLoopStrong() => steps.Add("vibrate");

        public void PlayLoopWeak() => steps.Add("vibrate");

        public void Stop() => steps.Add("vibration stop");

        /// <summary>
        /// Callers are told that there is no motor, unlike with RecordingVibrationDevice, which
        /// answers true.
        /// </summary>
        public bool HasVibrator() => false;

        public void Disable() => steps.Add("vibration off");

        public void Enable() => steps.Add("vibration on");
    }

    /// <summary>
    /// Passes every call on to the real provider, so values and fetch results are those the game
    /// would get. The note is written before the call is forwarded, so it stays in the list even
    /// when the provider throws.
    /// </summary>
    private sealed class RecordingConfig(IConfigProvider inner, List<string> steps) : IConfigProvider
    {
        public event Action? OnFetchSuccess
        {
            // Custom accessors are needed to note the moment of subscribing. The handler goes
            // straight to the inner provider, which therefore raises the event itself;
            // unsubscribing leaves no step.
            add
            {
                steps.Add("fetch handler");
                inner.OnFetchSuccess += value;
            }
            remove => inner.OnFetchSuccess -= value;
        }

        public Vell.Runtime.Config.IConfigValue GetValue(string id)
        {
            steps.Add("read " + id);
            return inner.GetValue(id);
        }

        public Task SetDefaultValues(IDefaultConfig config)
        {
            // Puts all defaults into one step in the order Export yields them, such as "defaults
            // a=1,b=2". A change in the order, a key or a value therefore changes the step text.
            steps.Add("defaults " + string.Join(",", config.Export().Select(p => $"{p.Key}={p.Value}")));
            return inner.SetDefaultValues(config);
        }

        public Task Fetch()
        {
            steps.Add("fetch");
            return inner.Fetch();
        }
    }

    /// <summary>
    /// Notes only the synchronous Save and Load. The asynchronous versions and the other members
    /// are forwarded without a step, so a test that counts saves here does not see those made
    /// through SaveAsync.
    /// </summary>
    private sealed class RecordingSaveManager(ISaveManager inner, List<string> steps) : ISaveManager
    {
        public bool DisableAsync
        {
            get => inner.DisableAsync;
            set => inner.DisableAsync = value;
        }

        public bool NeedRecoverFromCorruptedSave => inner.NeedRecoverFromCorruptedSave;

        public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader) => inner.AddSaveLoadStrategy(gameSaver, gameLoader);

        public bool Save()
        {
            steps.Add("save");
            return inner.Save();
        }

        public void SaveAsync(Action? onComplete) => inner.SaveAsync(onComplete);

        public bool Load()
        {
            steps.Add("load");
            return inner.Load();
        }

        public void LoadAsync(Action? onComplete) => inner.LoadAsync(onComplete);

        public IGameSaver? GetSaver(int version) => inner.GetSaver(version);

        public IGameLoader? GetLoader(int version) => inner.GetLoader(version);

        public string GetRawFileContent() => inner.GetRawFileContent();

        public void ParseRootToSaveFile(ISaveRoot saveRoot, int version) => inner.ParseRootToSaveFile(saveRoot, version);
    }
}
