using Engine.Objects;
using QV.EventSystem;
using QV.UI;

namespace QV.SceneManagement;

/// <summary>
/// The controller component at the root of a scene: it owns the scene's presenter, asks for the scene's assets and is
/// driven by the context. It lives for one visit of its scene: initialized, entered, executed every frame, exited.
/// </summary>
public abstract class BaseSceneController : Component, ISceneController
{
    private BaseScenePresenter? _scenePresenter;
    private bool isInitialized;
    private bool isEnter;

    /// <summary>The scene's presenter, configured with the scene.</summary>
    public BaseScenePresenter? ScenePresenter
    {
        get => _scenePresenter;
        set => _scenePresenter = value;
    }

    /// <summary>The context that initialized this controller; null before.</summary>
    public BaseContext? Context { get; private set; }

    public virtual bool IsInitialized => isInitialized;

    public virtual bool IsEnter => isEnter;

    public virtual void Initialize(BaseContext context)
    {
        Context = context;
        isInitialized = true;
    }

    public abstract void RequestAssets();

    /// <summary>Runs the scene's own entry work, sets up the presenter, then counts as entered.</summary>
    public virtual void Enter()
    {
        OnEnter();
        ScenePresenter?.Initialize(this);
        AfterPresenterInitialization();
        isEnter = true;
    }

    public virtual void AfterPresenterInitialization()
    {
    }

    /// <summary>
    /// Ends the visit: the presenter exits, the tasks tied to the active scene (its <see cref="Engine.Scenes.Scene.Tasks"/>)
    /// are stopped and the per-scene listeners of the message bus are dropped.
    /// </summary>
    public virtual void Exit(bool reload)
    {
        isInitialized = false;
        isEnter = false;
        ScenePresenter?.Exit();
        Host.Scenes.ActiveScene.Tasks.Stop();
        Messenger.Cleanup();
    }

    public virtual void Execute()
    {
        if (IsInitialized)
        {
            ScenePresenter?.Execute();
        }
    }

    public virtual void Focus() => ScenePresenter?.Focus();

    public virtual void Unfocus() => ScenePresenter?.Unfocus();

    public virtual void OnEnter()
    {
    }

    /// <summary>Asks the context to preload an asset before the scene is entered; an empty path or id is refused with a warning.</summary>
    public void RequestAsset<T>(string id, string path) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            Host.Log.Warning("Asset has null path " + id);
            return;
        }
        if (string.IsNullOrEmpty(id))
        {
            Host.Log.Warning("Asset has null id " + id);
            return;
        }
        RequireContext().RequestAsset<T>(id, path);
    }

    public T? GetRequestedAsset<T>(string id) where T : class => RequireContext().GetRequestedAsset<T>(id);

    public bool HasRequestedAsset<T>(string id) where T : class => RequireContext().HasRequestedAsset<T>(id);

    private BaseContext RequireContext() =>
        Context ?? throw new InvalidOperationException($"{GetType().Name} has no context before Initialize.");
}
