using Engine.Diagnostics;
using Engine.Objects;
using QV.Localization;
using QV.SceneManagement;

namespace QV.UI;

/// <summary>
/// The logic of one screen or panel. A presenter adopts its views from the objects below its <see cref="Transform"/>,
/// subscribes to their events and talks to the game's services; it forms a tree with its child presenters under the
/// scene presenter. It is registered (which initializes it and hides its views), then shown and hidden any number of
/// times, executed each frame while showing, and exited when the scene is left. While showing it is registered with
/// the localization service, so <see cref="OnLocalizing"/> refreshes its texts.
/// </summary>
public abstract class BaseViewPresenter : ILocalizable
{
    protected readonly Dictionary<Type, BaseView> _views = new();
    protected readonly List<BaseView> _startingViews = new();
    protected readonly List<BaseViewPresenter> _children = new();
    protected readonly List<BaseViewPresenter> _startingChildren = new();
    private ILocalizationService? localizedBy;

    /// <param name="scenePresenter">The scene's presenter; the context is its scene controller's.</param>
    /// <param name="transform">The root below which the presenter's views are searched.</param>
    protected BaseViewPresenter(BaseScenePresenter scenePresenter, Transform transform)
    {
        ScenePresenter = scenePresenter;
        Transform = transform;
        Context = scenePresenter.SceneController?.Context;
        Parent = this;
    }

    /// <summary>The presenter this one is a child of; the presenter itself until it is added as a child.</summary>
    public BaseViewPresenter Parent { get; private set; }

    public bool IsChildPresenter => Parent != this;

    public Transform Transform { get; }

    /// <summary>The scene controller's context when the presenter was made; null outside a running context.</summary>
    public BaseContext? Context { get; }

    public BaseScenePresenter ScenePresenter { get; }

    public bool IsShowing { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>Raised after the presenter is shown, before its starting children are.</summary>
    public event Action? OnShowing;

    /// <summary>Raised while the presenter hides, after its views and before its children.</summary>
    public event Action? OnHiding;

    /// <summary>Raised after the presenter and its children have exited.</summary>
    public event Action? OnExiting;

    protected ILog Log => Transform.SceneObject.Host.Log;

    /// <summary>One-time set-up: adopts the views (all hidden), then adds and initializes the children. Later calls do nothing.</summary>
    public void Inititalize()
    {
        if (Initialized)
        {
            return;
        }
        Initialized = true;
        AddViews();
        foreach (BaseView view in _views.Values)
        {
            view.Hide();
        }
        AddChildren();
        foreach (BaseViewPresenter child in _children)
        {
            child.Inititalize();
        }
    }

    /// <summary>Adopts the first view of type <typeparamref name="T"/> below <see cref="Transform"/>, inactive objects included.</summary>
    /// <param name="startingView">Whether the view is shown whenever the presenter is.</param>
    /// <returns>The view, the one already adopted for a duplicate, or null when there is none.</returns>
    public T? AddView<T>(bool startingView = true) where T : BaseView
    {
        if (_views.TryGetValue(typeof(T), out BaseView? adopted))
        {
            Log.Error("Duppicated view " + typeof(T).Name);
            return adopted as T;
        }
        T? view = Transform.SceneObject.GetComponentInChildren<T>(includeInactive: true);
        if (view == null)
        {
            Log.Error("View does not exist " + typeof(T).Name);
            return null;
        }
        view.Initialize();
        _views[view.GetType()] = view;
        if (startingView)
        {
            _startingViews.Add(view);
        }
        view.ViewPresenter = this;
        return view;
    }

    /// <summary>The adopted view of exactly type <typeparamref name="T"/>; else, with <paramref name="includeChildren"/>, the first direct child's own.</summary>
    public T? GetView<T>(bool includeChildren = true) where T : BaseView
    {
        if (_views.TryGetValue(typeof(T), out BaseView? own))
        {
            return (T)own;
        }
        if (includeChildren)
        {
            foreach (BaseViewPresenter child in _children)
            {
                if (child._views.TryGetValue(typeof(T), out BaseView? childs))
                {
                    return (T)childs;
                }
            }
        }
        Log.Error("View does not exist " + typeof(T).Name);
        return null;
    }

    /// <summary>Whether this presenter itself adopted a view of exactly type <typeparamref name="T"/>.</summary>
    public bool HasView<T>() where T : BaseView => _views.ContainsKey(typeof(T));

    /// <summary>Makes <paramref name="presenter"/> a child; one that already is stays where it is.</summary>
    /// <param name="presenter">The child to add.</param>
    /// <param name="startingPresenter">Whether the child is shown whenever this presenter is.</param>
    public void AddChild(BaseViewPresenter presenter, bool startingPresenter = true)
    {
        if (_children.Contains(presenter))
        {
            return;
        }
        presenter.Parent = this;
        _children.Add(presenter);
        if (startingPresenter)
        {
            _startingChildren.Add(presenter);
        }
    }

    /// <summary>The first child of exactly type <typeparamref name="T"/>.</summary>
    public bool TryGetChild<T>(out T? child) where T : BaseViewPresenter
    {
        child = _children.FirstOrDefault(c => c.GetType() == typeof(T)) as T;
        if (child == null)
        {
            Log.Error("Child does not exist " + typeof(T).Name);
        }
        return child != null;
    }

    /// <summary>Shows the starting views, then the starting children; a showing presenter is left as it is.</summary>
    public void Show()
    {
        if (IsShowing)
        {
            return;
        }
        IsShowing = true;
        foreach (BaseView view in _startingViews)
        {
            view.Show();
        }
        OnShow();
        OnShowing?.Invoke();
        foreach (BaseViewPresenter child in _startingChildren)
        {
            child.Show();
        }
        localizedBy = UIServices.Localization;
        localizedBy.Register(this);
    }

    /// <summary>Hides every adopted view and every child; a hidden presenter is left as it is.</summary>
    public void Hide()
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        foreach (BaseView view in _views.Values)
        {
            view.Hide();
        }
        OnHiding?.Invoke();
        foreach (BaseViewPresenter child in _children)
        {
            child.Hide();
        }
        OnHide();
        localizedBy?.Unregister(this);
        localizedBy = null;
    }

    /// <summary>Each frame, from the scene presenter: only while showing, this presenter's work and then its showing children's.</summary>
    public void Execute()
    {
        if (!IsShowing)
        {
            return;
        }
        OnExecute();
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].IsShowing)
            {
                _children[i].Execute();
            }
        }
    }

    /// <summary>Exits the children, then this presenter. It does not hide: the scene presenter hides showing presenters first.</summary>
    public void Exit()
    {
        foreach (BaseViewPresenter child in _children)
        {
            child.Exit();
        }
        OnExit();
        OnExiting?.Invoke();
    }

    /// <summary>Unregisters, hides and exits the presenter, and gives its views' objects back to the pool.</summary>
    public void DestroyPresenter()
    {
        ScenePresenter.RemoveViewPresenter(this);
        Hide();
        Exit();
        foreach (BaseView view in _views.Values)
        {
            UIServices.Pool.Despawn(view.SceneObject);
        }
    }

    /// <summary>Asks the context to change to the scene of controller type <typeparamref name="T"/>.</summary>
    public void LoadScene<T>() where T : ISceneController
    {
        if (Context == null)
        {
            Log.Error("No context to load the scene of " + typeof(T).Name);
            return;
        }
        Context.LoadSceneAsync<T>();
    }

    public string GetLocalizedString(string id) => UIServices.Localization.GetLocalizedString(id);

    public string GetLocalizedString(string id, params object?[] parameters) => UIServices.Localization.GetLocalizedString(id, parameters);

    /// <summary>Refreshes the presenter's texts; called on show and whenever the language is set while showing.</summary>
    public virtual void OnLocalizing(Language language)
    {
    }

    public virtual void Focus()
    {
    }

    public virtual void Unfocus()
    {
    }

    /// <summary>Adopts the views (<see cref="AddView{T}"/>) and subscribes to their events.</summary>
    protected abstract void AddViews();

    /// <summary>Creates and adds the child presenters (<see cref="AddChild"/>).</summary>
    protected abstract void AddChildren();

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnExecute()
    {
    }

    protected virtual void OnExit()
    {
    }
}
