using Engine.Objects;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Templates;
using QV.Assets;
using QV.EventSystem;
using QV.Memory;
using QV.SceneManagement.Loading;
using QV.SceneManagement.Transitions;
using QV.Services;
using QV.Singletons;

namespace QV.SceneManagement;

/// <summary>
/// The application context: the one long-lived component, created with the first scene. It survives every scene load,
/// enters the first scene once the game's start-up has run, executes the entered scene controller every frame, forwards
/// focus and pause, and runs every scene change: exit the controller, clear the preloaded assets, load the scene behind
/// the leaving scene's loading screen and transitions, then initialize and enter the new controller. Scenes are asked
/// for by controller type; the mapping supplies the scene and its presentation.
/// </summary>
public abstract class BaseContext : Component
{
    /// <summary>The engine's load progress at which a scene waits for activation.</summary>
    private const float ActivationProgress = 0.9f;

    private static BaseContext? _instance;

    private readonly Dictionary<Type, SceneData> _sceneLookup = new();
    private readonly TaskGroup routines = new();
    private Type? _startingScene;
    private string startingSceneName = "";
    private SceneData?[] _sceneData = [];
    private ISceneController _currentSceneController = new NullSceneController();
    private SceneData? _currentSceneData;
    private SceneData? _nextSceneData;
    private AssetPreloader? _assetPreloader;
    private bool _isLoading;
    private bool firstSceneStarted;
    private bool listening;
    private Task? _resetMessengerCor;
    private CancellationTokenSource? resetMessengerSource;

    /// <summary>The controller type of the first scene, named as templates name components (short or full name).</summary>
    public string StartingScene
    {
        get => startingSceneName;
        set
        {
            startingSceneName = value ?? "";
            _startingScene = null;
        }
    }

    /// <summary>The scene mapping entries, read into the lookup at start-up in this order.</summary>
    public SceneData?[] SceneMapping
    {
        get => _sceneData;
        set => _sceneData = value ?? [];
    }

    /// <summary>Typed values carried from one scene to the next.</summary>
    public ShortTermMemory ShortTermMemory { get; private set; } = new();

    /// <summary>True once the game's start-up has finished; set by the derived context.</summary>
    protected bool IsInitialized { get; set; }

    /// <summary>The controller of the running scene; a null controller before the first scene is entered.</summary>
    protected ISceneController CurrentSceneController => _currentSceneController;

    private AssetPreloader Preloader =>
        _assetPreloader ?? throw new InvalidOperationException("The asset preloader is made by Initialize; start-up has not run yet.");

    /// <summary>
    /// Stops every frame-stepped task of the context and the active scene, forgets the pools, counts the context as not
    /// initialized, and drops every listener of the message bus at the end of the frame.
    /// </summary>
    public virtual void Reset()
    {
        routines.Stop();
        Host.Scenes.ActiveScene.Tasks.Stop();
        ServiceLocator.GetService<IPoolService>()?.Reset();
        IsInitialized = false;
        resetMessengerSource?.Cancel();
        resetMessengerSource = new CancellationTokenSource();
        CancellationToken token = resetMessengerSource.Token;
        _resetMessengerCor = Host.Scheduler.Run(() => ResetMessenger(token));
    }

    /// <summary>Changes to the scene of <paramref name="type"/>, even while another scene is loading.</summary>
    public void LoadSceneAsync(Type type)
    {
        if (!HasSceneType(type))
        {
            Host.Log.Error("Scene type does not exist");
            return;
        }
        Host.Time.TimeScale = 1f;
        _currentSceneController.Exit(reload: _currentSceneController.GetType() == type);
        Preloader.Clear();
        var operation = new LoadingSceneOperation(Host.Scenes.LoadAsync(GetScenePath(type)));
        _isLoading = true;
        Run(token => LoadingProgress(operation, type, token));
    }

    /// <summary>Changes to the scene of <typeparamref name="T"/>; ignored while a scene is loading.</summary>
    public void LoadSceneAsync<T>() where T : ISceneController => LoadSceneTypeAsync(typeof(T));

    /// <summary>Changes to the scene of <paramref name="type"/>; ignored while a scene is loading.</summary>
    public void LoadSceneTypeAsync(Type type)
    {
        if (!_isLoading)
        {
            LoadSceneAsync(type);
        }
    }

    public bool HasSceneType(Type type) => _sceneLookup.ContainsKey(type);

    /// <summary>The mapping entry of <paramref name="type"/>, or null with an error.</summary>
    public SceneData? GetSceneTypeMapping(Type type)
    {
        if (_sceneLookup.TryGetValue(type, out SceneData? data))
        {
            return data;
        }
        Host.Log.Error("Null mapping at type " + type.Name);
        return null;
    }

    /// <summary>The name of the scene mapped to <paramref name="type"/>, or the empty string with an error.</summary>
    public string GetScenePath(Type type)
    {
        if (_sceneLookup.TryGetValue(type, out SceneData? data))
        {
            return data.SceneName;
        }
        Host.Log.Error("Scene type not found " + type.Name);
        return "";
    }

    public string GetScenePath<T>() where T : ISceneController => GetScenePath(typeof(T));

    /// <summary>
    /// For a mapped type, the controller on the first root object of the active scene that has one, whatever its type;
    /// for an unmapped type, null with an error.
    /// </summary>
    public ISceneController? GetSceneController(Type type)
    {
        if (!HasSceneType(type))
        {
            Host.Log.Error("Scene type not found " + type.Name);
            return null;
        }
        foreach (SceneObject root in Host.Scenes.ActiveScene.RootObjects)
        {
            if (root.GetComponent<ISceneController>() is ISceneController controller)
            {
                return controller;
            }
        }
        return null;
    }

    /// <exception cref="InvalidCastException">The active scene's controller is no <typeparamref name="T"/>.</exception>
    public T? GetSceneController<T>() where T : class, ISceneController => (T?)GetSceneController(typeof(T));

    public void AddAsset<T>(string id, T asset) where T : class => Preloader.AddAsset(id, asset);

    public void RequestAsset<T>(string id, string path) where T : class => Preloader.Request<T>(id, path);

    public T? GetRequestedAsset<T>(string id) where T : class => Preloader.GetAsset<T>(id);

    public bool HasRequestedAsset<T>(string id) where T : class => Preloader.HasRequest<T>(id);

    /// <summary>Spawns a loading screen from the pool; a missing template is logged and gives null.</summary>
    public BaseLoadingScene? StartLoadingScene(IObjectTemplate? template) => Spawn<BaseLoadingScene>(template, "loading scene");

    /// <summary>Spawns a transition from the pool; a missing template is logged and gives null, which counts as finished.</summary>
    public BaseSceneTransition? CreateSceneTransition(IObjectTemplate? template) => Spawn<BaseSceneTransition>(template, "loading transition");

    /// <summary>Called by the host when the application is paused or resumed; ignored before start-up has finished.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (IsInitialized)
        {
            OnPause(pause);
        }
    }

    protected override void Update()
    {
        if (IsInitialized && _currentSceneController.IsEnter)
        {
            _currentSceneController.Execute();
        }
    }

    protected virtual void PreInitialize()
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected virtual void OnPause(bool pause)
    {
    }

    protected virtual void OnFocus(bool hasFocus)
    {
    }

    protected virtual void StartChangeScene()
    {
    }

    /// <summary>The start-up routine; the base makes the preloader, the memory and the scene lookup and ends at once.</summary>
    protected virtual Task Initialize()
    {
        _assetPreloader = new AssetPreloader(CreateAssetLoader(), Host.Scheduler, Host.Log);
        ShortTermMemory = new ShortTermMemory();
        _sceneLookup.Clear();
        foreach (SceneData? entry in _sceneData)
        {
            AddToLookup(entry);
        }
        return Task.CompletedTask;
    }

    /// <summary>The address-based loader the preloader loads through: the host's resources.</summary>
    protected virtual IAssetLoader CreateAssetLoader() => new ResourceAssetLoader(Host);

    protected virtual void OnLoadSceneProgress(float percentage)
    {
    }

    protected virtual void OnLoadSceneComplete()
    {
    }

    protected override void Awake()
    {
        if (LiveComponent.IsLive(_instance) && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        ScenePool.KeepAcrossLoads(SceneObject);
        PreInitialize();
    }

    protected override void OnEnable()
    {
        if (_instance != this || listening)
        {
            return;
        }
        listening = true;
        Host.Scenes.SceneLoaded += OnSceneLoaded;
        Host.FocusChanged += OnApplicationFocus;
        Host.Quitting += OnQuit;
    }

    protected override void OnDisable()
    {
        if (!listening)
        {
            return;
        }
        listening = false;
        Host.Scenes.SceneLoaded -= OnSceneLoaded;
        Host.FocusChanged -= OnApplicationFocus;
        Host.Quitting -= OnQuit;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
            routines.Stop();
        }
    }

    private void AddToLookup(SceneData? entry)
    {
        if (entry == null)
        {
            Host.Log.Error("Scene mapping is misisng. Please check scene data");
        }
        else if (entry.SceneType == null)
        {
            Host.Log.Error("Scene Type is missing. Please check scene controller type of " + entry.SceneName);
        }
        else if (_sceneLookup.TryGetValue(entry.SceneType, out SceneData? mapped))
        {
            Host.Log.Error("Duplicate scene data type between " + mapped.Name + " and " + entry.Name);
        }
        else
        {
            _sceneLookup.Add(entry.SceneType, entry);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (_isLoading)
        {
            OnLoadSceneComplete();
            _isLoading = false;
        }
        else if (!IsInitialized && !firstSceneStarted)
        {
            // A load during a slow start-up must not start it a second time.
            firstSceneStarted = true;
            Run(FirstScene);
        }
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!IsInitialized)
        {
            return;
        }
        OnFocus(hasFocus);
        if (hasFocus)
        {
            _currentSceneController.Focus();
        }
        else
        {
            _currentSceneController.Unfocus();
        }
    }

    private async Task FirstScene(CancellationToken token)
    {
        await Initialize();
        _currentSceneData = ResolveStartingScene() is Type starting ? GetSceneTypeMapping(starting) : null;
        _currentSceneController = ControllerOf(_currentSceneData);
        BaseSceneTransition? enter = CreateSceneTransition(_currentSceneData?.EnterTransitionTemplate);
        _currentSceneController.Initialize(this);
        _currentSceneController.RequestAssets();
        await Preloader.StartLoadingProcess(token);
        while (!Preloader.IsDone)
        {
            await Host.Scheduler.NextFrame(token);
        }
        _currentSceneController.Enter();
        enter?.StartTransition();
        OnLoadSceneComplete();
    }

    private async Task LoadingProgress(LoadingSceneOperation operation, Type type, CancellationToken token)
    {
        operation.AllowSceneActivation = false;
        BaseSceneTransition? exit = CreateSceneTransition(_currentSceneData?.ExitTransitionTemplate);
        exit?.StartTransition();
        while (exit != null && !exit.IsDone)
        {
            await Host.Scheduler.NextFrame(token);
        }
        StartChangeScene();
        _nextSceneData = GetSceneTypeMapping(type);
        BaseLoadingScene? loading = StartLoadingScene(_currentSceneData?.LoadingSceneTemplate);
        loading?.StartLoading(this);
        if (!await ShowSceneLoad(operation, loading, token))
        {
            return;
        }
        operation.AllowSceneActivation = true;
        while (_isLoading)
        {
            await Host.Scheduler.NextFrame(token);
        }
        _currentSceneController = ControllerOf(_nextSceneData);
        _currentSceneController.Initialize(this);
        _currentSceneController.RequestAssets();
        await ShowPreloading(loading, token);
        await Host.Scheduler.NextFrame(token);
        _currentSceneData = _nextSceneData;
        _currentSceneController.Enter();
        await Host.Scheduler.NextFrame(token);
        BaseSceneTransition? enter = CreateSceneTransition(_currentSceneData?.EnterTransitionTemplate);
        loading?.EndLoading();
        // The engine's resources stay until unloaded by path: there are no unused ones to sweep, so this step only keeps its frame.
        await Host.Scheduler.NextFrame(token);
        await Host.Scheduler.NextFrame(token);
        enter?.StartTransition();
    }

    /// <summary>The first half of the bar follows the engine's load; false when the engine gave the load up.</summary>
    private async Task<bool> ShowSceneLoad(LoadingSceneOperation operation, BaseLoadingScene? loading, CancellationToken token)
    {
        while ((operation.Operation?.Progress ?? 0f) < ActivationProgress)
        {
            if (operation.IsFailed)
            {
                // The engine has logged why; without this the context would count as loading for ever.
                _isLoading = false;
                loading?.EndLoading();
                return false;
            }
            float progress = operation.Progress * 0.5f;
            loading?.LoadingProgress(progress);
            OnLoadSceneProgress(progress);
            await Host.Scheduler.NextFrame(token);
        }
        return true;
    }

    /// <summary>The second half of the bar follows the preloader, or takes one second when nothing was requested.</summary>
    private async Task ShowPreloading(BaseLoadingScene? loading, CancellationToken token)
    {
        if (Preloader.HasAnyRequest)
        {
            Task run = Preloader.StartLoadingProcess(token);
            while (!Preloader.IsDone && !run.IsFaulted)
            {
                loading?.LoadingProgress(Preloader.Progress * 0.5f + 0.5f);
                await Host.Scheduler.NextFrame(token);
            }
            await run;
            return;
        }
        // Summed in doubles: sixty float sixtieths stay a hair below one second and would cost the bar a frame.
        double elapsed = 0;
        while (true)
        {
            elapsed += Host.Time.UnscaledDeltaTime;
            float progress = 0.5f + 0.5f * (float)Math.Min(elapsed, 1.0);
            loading?.LoadingProgress(progress);
            if (progress >= 1f)
            {
                return;
            }
            await Host.Scheduler.NextFrame(token);
        }
    }

    private Type? ResolveStartingScene()
    {
        if (_startingScene == null && Host.Resources.Components.TryResolve(startingSceneName, out Type? type, out _))
        {
            _startingScene = type;
        }
        if (_startingScene == null)
        {
            Host.Log.Error("Scene type not found " + startingSceneName);
        }
        return _startingScene;
    }

    private ISceneController ControllerOf(SceneData? data)
    {
        if (data?.SceneType is Type type && GetSceneController(type) is ISceneController controller)
        {
            return controller;
        }
        Host.Log.Error("No scene controller in scene " + Host.Scenes.ActiveScene.Name);
        return new NullSceneController();
    }

    private T? Spawn<T>(IObjectTemplate? template, string kind) where T : Component
    {
        string sceneName = _currentSceneData?.SceneName ?? Host.Scenes.ActiveScene.Name;
        if (template == null)
        {
            Host.Log.Error("Missing " + kind + " template in scene " + sceneName);
            return null;
        }
        if (ScenePool.Spawn(template) is not SceneObject spawned)
        {
            return null;
        }
        if (spawned.GetComponent<T>() is not T component)
        {
            Host.Log.Error("The " + kind + " template " + template.Name + " of scene " + sceneName + " has no " + typeof(T).Name);
            ScenePool.Despawn(spawned);
            return null;
        }
        return component;
    }

    private void Run(Func<CancellationToken, Task> routine)
    {
        CancellationToken token = routines.Token;
        _ = Host.Scheduler.Run(() => Guarded(routine, token));
    }

    private async Task Guarded(Func<CancellationToken, Task> routine, CancellationToken token)
    {
        try
        {
            await routine(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
        catch (Exception ex)
        {
            Host.Log.Error("A scene change failed: " + ex);
        }
    }

    private async Task ResetMessenger(CancellationToken token)
    {
        try
        {
            await Host.Scheduler.EndOfFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Messenger.Cleanup(includePermanent: true);
        _resetMessengerCor = null;
    }
}
