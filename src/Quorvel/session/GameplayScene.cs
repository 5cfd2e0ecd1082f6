using System.Globalization;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Tasks;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using QV.EventSystem;
using QV.SceneManagement;
using Quorvel.Actors;
using Quorvel.Actors.Builders;
using Quorvel.App;
using Quorvel.Commands;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;
using Quorvel.UI.Screens;
using Quorvel.Views;
using Quorvel.Worlds;
using Vell.Ads.Adapters;
using Vell.Analytics.Tracking.Trackers;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Quorvel;

/// <summary>
/// The controller of the level scene: the level session. On entry it builds, once per visit, the actor factory, the
/// world, the command factory and the Lua state, then runs the current level's script. It reports a solved level and
/// shows the level-complete screen, and runs the next level or the same one again in place, without a scene change.
/// A next-level or restart request that comes while a level is still loading is ignored (logged), so that two scripts
/// never run against one world.
/// </summary>
public sealed class GameplayScene : BaseSceneController<BaseContext, GameplayPresenter>
{
    public const string ObjectName = "GameplayScene";

    /// <summary>The HUD's template, with the screens' views.</summary>
    public const string GameplayViewPath = "Prefabs/UI/GameplayView";

    /// <summary>The root of the scene file that holds the loading screen shown while a level's script loads.</summary>
    public const string LoadingObjectName = "LevelLoading";

    public const string StartAdsPlacement = "StartAds";
    public const string ScriptFolder = "Levels/";
    public const float LevelCameraSize = 11f;
    public const float FadeSeconds = 0.2f;
    public const int LevelCompleteDelayMs = 250;

    /// <summary>The sections of the host's section times that a level switch is timed under.</summary>
    public const string TeardownSection = "level teardown";
    public const string ScriptSection = "level script";

    // The screens' views, in drawing order; the HUD's screen presenters look for them below the HUD.
    private static readonly string[] ScreenTemplates =
        ["Resource", "LevelComplete", "Setting", "Skip", "Hint", "Home", "LevelLose", "SecondChance", "BackHome", "Menu", "EndGame"];

    /// <summary>The node under which the world template and the actors hang.</summary>
    public EngineWorldView? worldView;

    /// <summary>The level camera; its parent is the camera rig that "Camera" actors wrap.</summary>
    public Camera? camera;

    /// <summary>The loading screen, shown while a level's script loads.</summary>
    public CanvasGroup? loadingCanvasGroup;

    private readonly TaskGroup routines = new();
    // The wait between a solve and its ad and screen; a level left meanwhile (next level or restart) ends it.
    private CancellationTokenSource? levelEnd;
    private LuaEnvAdapter? luaEnv;
    private LevelScript? levelScript;
    private LuaTableAdapter? globals;
    private WorldData? worldData;
    private World? world;
    private CommandFactory? commandFactory;
    private ActorFactory? actorFactory;
    private DateTime startTime;
    private bool useHint;
    private bool showInterstitial;
    private bool solveRecorded;
    private bool loading;
    private IInterstitialAdapter? interstitial;

    /// <summary>The clock the level times are read from.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The world of this visit; null before entry.</summary>
    public World? World => world;

    /// <summary>The row of the level being played; null before entry or when the current level has no row.</summary>
    public WorldData? CurrentLevel => worldData;

    /// <summary>The calls that the current level's script has made so far; null before its script runs.</summary>
    public ScriptCallLog? ScriptCalls { get; private set; }

    /// <summary>True while a level's script loads and its loading screen fades.</summary>
    public bool IsLoading => loading;

    /// <summary>True from a solve until its interstitial or level-complete screen comes up.</summary>
    public bool IsEndingLevel => levelEnd != null;

    private ILevelSessionContext Session => Context as ILevelSessionContext
        ?? throw new InvalidOperationException("The level scene needs a context with the game's services.");

    /// <summary>
    /// Builds the level scene in the active scene: the roots of its scene file (camera rig, loading screen), the
    /// game-content observer, the world view, the HUD from its template with the screens' views below it, and this
    /// controller wired to them.
    /// </summary>
    public static GameplayScene Create(GameHost host)
    {
        List<SceneObject> roots = host.Resources.Load<SceneTemplate>(SceneContent.ScenesFolder + Scenes.SceneGameplay)?.Instantiate() ?? [];
        new SceneObject("Observer", host).AddComponent<GameContentObserver>();
        SceneObject? hud = host.Resources.Load<ObjectTemplate>(GameplayViewPath)?.Instantiate();
        GameplayScene controller = new SceneObject(ObjectName, host).AddComponent<GameplayScene>();
        controller.camera = Camera.Main(host);
        controller.worldView = new SceneObject("WorldView", host).AddComponent<TemplateWorldView>();
        controller.loadingCanvasGroup = roots.FirstOrDefault(r => r.Name == LoadingObjectName)?.GetComponent<CanvasGroup>();
        GameplayPresenter? presenter = hud?.GetComponentInChildren<GameplayPresenter>(includeInactive: true);
        if (presenter != null)
        {
            AddScreenViews(host, presenter.Transform);
        }
        ((BaseSceneController)controller).ScenePresenter = presenter;
        return controller;
    }

    public override void RequestAssets()
    {
    }

    public override void OnEnter()
    {
        base.OnEnter();
        RunRoutine(EnterLevel);
    }

    public override void Exit(bool reload)
    {
        Messenger.Broadcast(EventKey.ExitScene);
        if (interstitial != null)
        {
            interstitial.OnClosed -= InterstitialClosedHandler;
        }
        base.Exit(reload);
        routines.Stop();
        EndLevelEndWait();
        levelScript?.Dispose();
        levelScript = null;
        globals?.Dispose();
        globals = null;
        luaEnv?.Dispose();
        luaEnv = null;
    }

    private static void AddScreenViews(GameHost host, Transform hud)
    {
        foreach (string screen in ScreenTemplates)
        {
            if (host.Resources.Load<ObjectTemplate>(GameplayScreens.TemplateFolder + screen)?.Instantiate(hud) is SceneObject view)
            {
                RectTransform.Of(view).Stretch();
            }
        }
    }

    private async Task EnterLevel()
    {
        ILevelSessionContext session = Session;
        loading = true;
        solveRecorded = false;
        startTime = Clock.GetUtcNow().UtcDateTime;
        worldData = CurrentRow(session);
        LevelPictures.Prepare(Host, worldData, session.ActorRepo);
        ShowLevelGauges();
        Camera levelCamera = camera ?? throw new InvalidOperationException("The level scene has no camera.");
        EngineWorldView view = worldView ?? throw new InvalidOperationException("The level scene has no world view.");
        levelCamera.OrthographicSize = LevelCameraSize;
        interstitial = session.Ads.Interstitial;
        interstitial.OnClosed += InterstitialClosedHandler;
        showInterstitial = false;
        ListenToLevelMessages();
        BuildLevelMachinery(session, levelCamera, view);
        await RunLevelScript(routines.Token);
        session.Tracker.LogEvent(new Feature_LEVEL_STATUS { action_name = Feature_LEVEL_STATUS.ActionName._start, level = worldData?.Id });
        session.Tracker.SetUserProperties(new USER_PROPERTIES(
            USER_PROPERTIES_TYPE.unlock_level, session.LevelProgression.CurrentStageId.ToString(CultureInfo.InvariantCulture)));
        if (!session.PlayerData.FirstSession && interstitial.IsReady && session.PlayerData.CanForceAdAt(session.PlayerData.CurrentLevelId))
        {
            interstitial.Show(new AdPlacement(StartAdsPlacement));
        }
    }

    private void ListenToLevelMessages()
    {
        Messenger.AddListener(EventKey.LevelComplete, LevelCompleteHandler);
        Messenger.AddListener(EventKey.StartPlaying, StartPlayingHandler);
        Messenger.AddListener(EventKey.StopPlaying, EndPlayingHandler);
        Messenger.AddListener(EventKey.ShowHint, ShowHintHandler);
        Messenger.AddListener(EventKey.Failed, FailedLevelHandler);
        Messenger.AddListener(EventKey.Restart, RestartHandler);
        Messenger.AddListener(EventKey.NextLevel, NextLevelHandler);
    }

    private void BuildLevelMachinery(ILevelSessionContext session, Camera levelCamera, EngineWorldView view)
    {
        actorFactory = ActorFactory.ForLevel(Host, levelCamera);
        world = new World(view, actorFactory, levelCamera);
        view.SetWorldTemplatePath(worldData?.TemplatePath ?? "");
        commandFactory = new CommandFactory(session, world);
        luaEnv = new LuaEnvAdapter(session.ScriptLimits, () => Host.Time.FrameCount);
        luaEnv.AddLoader(new LuaResourceLoader(Host.Resources));
        luaEnv.Global.Set("cmdFactory", commandFactory);
        levelScript = new LevelScript(luaEnv, Host.Log);
        // A stopped script leaves the level unplayable; the player gets the way on, as for a level without a script.
        levelScript.Stopped += () => ScenePresenter?.SetActiveUIBottom(false);
    }

    private void LevelCompleteHandler()
    {
        ILevelSessionContext session = Session;
        TimeSpan elapsed = Clock.GetUtcNow().UtcDateTime - startTime;
        session.Tracker.LogEvent(new Feature_LEVEL_STATUS
        {
            action_name = Feature_LEVEL_STATUS.ActionName._finish,
            use_help = useHint ? Feature_LEVEL_STATUS.UseHelp._yes : Feature_LEVEL_STATUS.UseHelp._no,
            level = session.PlayerData.CurrentLevelId.ToString(CultureInfo.InvariantCulture),
            // The seconds component of the time played, as the level-status event has always reported it.
            duration = elapsed.Seconds.ToString(CultureInfo.InvariantCulture),
        });
        PrepareNextLevel(session);
        int level = session.PlayerData.CurrentLevelId;
        // Counted before the screen or an ad shows, so that a run ended meanwhile keeps the level done; once a run.
        if (!solveRecorded)
        {
            solveRecorded = true;
            ScenePresenter?.GetViewPresenter<LevelCompletePresenter>()?.RecordSolved(level);
        }
        EndLevelEndWait();
        levelEnd = CancellationTokenSource.CreateLinkedTokenSource(routines.Token);
        CancellationToken token = levelEnd.Token;
        RunRoutine(() => AfterLevelComplete(session, level, token));
    }

    private void EndLevelEndWait()
    {
        levelEnd?.Cancel();
        levelEnd?.Dispose();
        levelEnd = null;
    }

    private async Task AfterLevelComplete(ILevelSessionContext session, int level, CancellationToken token)
    {
        await Host.Scheduler.Seconds(LevelCompleteDelayMs / 1000f, token);
        EndLevelEndWait();
        if (session.PlayerData.CanForceAdAt(level) && session.Ads.Interstitial.IsReady)
        {
            showInterstitial = true;
            session.Ads.Interstitial.Show(new AdPlacement(AdPlacementId.ForceLevelComplete));
        }
        else
        {
            ShowLevelComplete();
        }
    }

    private void InterstitialClosedHandler()
    {
        if (showInterstitial)
        {
            showInterstitial = false;
            ShowLevelComplete();
        }
    }

    private void ShowLevelComplete() => ScenePresenter?.GetViewPresenter<LevelCompletePresenter>()?.Show();

    private void NextLevelHandler() => StartReload(nextLevel: true);

    private void RestartHandler() => StartReload(nextLevel: false);

    private void StartReload(bool nextLevel)
    {
        if (loading)
        {
            Host.Log.Warning((nextLevel ? "Next level" : "Restart") + " ignored: a level is still loading");
            return;
        }
        loading = true;
        RunRoutine(() => ReloadLevel(nextLevel, routines.Token));
    }

    // Next level and restart share the steps; only the next level starts a new clock and forgets the hint. A restart
    // may run another level than before (one picked on the home screen or the level map), so the text follows too.
    private async Task ReloadLevel(bool nextLevel, CancellationToken token)
    {
        TearDownLevel(nextLevel);
        loadingCanvasGroup?.SceneObject.SetActive(true);
        await RunLevelScript(token);
    }

    private void TearDownLevel(bool nextLevel)
    {
        using SectionTimes.Section _ = Host.Sections.Measure(TeardownSection);
        if (camera?.Transform.Parent is Transform rig)
        {
            rig.SetParent(null);
            rig.Position = System.Numerics.Vector3.Zero;
        }
        Messenger.Broadcast(EventKey.CleanupTask);
        // The solved level's screen and ad must not come up over the next one.
        EndLevelEndWait();
        solveRecorded = false;
        ScenePresenter?.UpdateLevelText();
        if (nextLevel)
        {
            startTime = Clock.GetUtcNow().UtcDateTime;
            useHint = false;
        }
        world?.ClearActors();
        ReleaseLevel();
        worldData = CurrentRow(Session);
        LevelPictures.Prepare(Host, worldData, Session.ActorRepo);
        ShowLevelGauges();
        worldView?.SetWorldTemplatePath(worldData?.TemplatePath ?? "");
    }

    // A level that cannot run still offers the next level once the loading screen is gone, so the player is not stuck.
    private async Task RunLevelScript(CancellationToken token)
    {
        bool ran = await ExecuteLua(token);
        await FadeLoading(token);
        loading = false;
        if (!ran)
        {
            ScenePresenter?.SetActiveUIBottom(false);
        }
    }

    // A level without a row keeps the row as the last level left it.
    private void ShowLevelGauges()
    {
        if (worldData != null)
        {
            ScenePresenter?.ShowLevelGauges(worldData.Points, worldData.Hearts);
        }
    }

    // While the level-complete screen comes and shows, the next level's pictures get ready, so that the switch to it
    // does not wait for them.
    private void PrepareNextLevel(ILevelSessionContext session)
    {
        if (!session.LevelProgression.LastLevel)
        {
            LevelPictures.Prepare(Host, session.WorldRepo.Find((session.PlayerData.CurrentLevelId + 1).ToString(CultureInfo.InvariantCulture)), session.ActorRepo);
        }
    }

    private WorldData? CurrentRow(ILevelSessionContext session) =>
        session.WorldRepo.Get(session.PlayerData.CurrentLevelId.ToString(CultureInfo.InvariantCulture));

    /// <returns>False when the level has no script to run, or its script stopped before its end (it does not compile,
    /// fails or runs too long): whatever it set up by then stays, and the player gets the way on.</returns>
    private async Task<bool> ExecuteLua(CancellationToken token)
    {
        string? source = await LoadLevelScript(token);
        if (source == null || levelScript == null || luaEnv == null || worldData == null)
        {
            return false;
        }
        using SectionTimes.Section _ = Host.Sections.Measure(ScriptSection);
        string path = ScriptFolder + worldData.LuaFile + LevelScript.FileExtension;
        ScriptCalls = new ScriptCallLog(path);
        if (world != null)
        {
            world.Script = ScriptCalls;
        }
        luaEnv.ObserveCalls(ScriptCalls.Add);
        // Every run starts from fresh globals, so a restart or a reloaded script never sees what the last run left.
        globals?.Dispose();
        globals = luaEnv.NewEnvironment();
        return levelScript.Run(source, path, globals) && !luaEnv.Stopped;
    }

    private async Task<string?> LoadLevelScript(CancellationToken token)
    {
        if (worldData == null)
        {
            // The repository has logged the missing row.
            return null;
        }
        string path = ScriptFolder + worldData.LuaFile;
        string? source = string.IsNullOrEmpty(worldData.LuaFile) ? null : await Host.Resources.LoadAsync<string>(path, token);
        if (source == null)
        {
            Host.Log.Error("Level script not found: " + path);
        }
        return source;
    }

    private async Task FadeLoading(CancellationToken token)
    {
        if (loadingCanvasGroup != null)
        {
            loadingCanvasGroup.Alpha = 1f;
            loadingCanvasGroup.FadeTo(0f, FadeSeconds);
        }
        await Host.Scheduler.Seconds(FadeSeconds, token);
        loadingCanvasGroup?.SceneObject.SetActive(false);
    }

    // The session's routines end with the visit; anything else that stops one is a fault worth a line in the log.
    private void RunRoutine(Func<Task> routine) => _ = Host.Scheduler.Run(async () =>
    {
        try
        {
            await routine();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception ex)
        {
            Host.Log.Error("Level session: " + ex.Message + "\n" + ex.StackTrace);
        }
    });

    // Every child of the root goes back to the pool or is destroyed; each is detached at once, so the root is empty now
    // and not only at the end of the frame.
    private void ReleaseLevel()
    {
        if (worldView == null)
        {
            return;
        }
        foreach (Transform child in worldView.Root.Children.ToArray())
        {
            child.SetParent(null);
            ActorPool.Release(child.SceneObject);
        }
    }

    private void EndPlayingHandler() => ScenePresenter?.CompletedLevel();

    private void ShowHintHandler() => useHint = true;

    private void StartPlayingHandler()
    {
    }

    private void FailedLevelHandler()
    {
    }
}
