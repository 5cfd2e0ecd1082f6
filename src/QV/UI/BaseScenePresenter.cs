using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using QV.SceneManagement;

namespace QV.UI;

/// <summary>
/// The presenter of one scene: a component on the scene's user-interface root, owned and driven by the scene
/// controller. It holds the top-level view presenters, one per exact type, in registration order, and passes the
/// controller's calls on to them: every frame <see cref="Execute"/> reaches the showing ones.
/// </summary>
public abstract class BaseScenePresenter : Component
{
    protected readonly List<BaseViewPresenter> _presenters = new();
    protected readonly Dictionary<Type, BaseViewPresenter> _viewPresenterLookup = new();

    /// <summary>The canvas on the presenter's object, kept by <see cref="Initialize(BaseSceneController)"/>.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The controller that owns the presenter; null before <see cref="Initialize(BaseSceneController)"/>.</summary>
    public BaseSceneController? SceneController { get; private set; }

    /// <summary>The registered presenters, in registration order.</summary>
    public IReadOnlyList<BaseViewPresenter> Presenters => _presenters;

    /// <summary>Keeps the controller and the canvas; called when the scene is entered.</summary>
    public virtual void Initialize(BaseSceneController sceneController)
    {
        SceneController = sceneController;
        Canvas = GetComponent<Canvas>();
    }

    /// <summary>Registers a top-level presenter and initializes it (its views start hidden); one per exact type.</summary>
    public void AddViewPresenter(BaseViewPresenter presenter)
    {
        Type type = presenter.GetType();
        if (_viewPresenterLookup.ContainsKey(type))
        {
            Host.Log.Error("Duplicate adding view presenter " + type.FullName);
            return;
        }
        _viewPresenterLookup[type] = presenter;
        _presenters.Add(presenter);
        presenter.Inititalize();
    }

    public void RemoveViewPresenter(BaseViewPresenter presenter)
    {
        if (_viewPresenterLookup.TryGetValue(presenter.GetType(), out BaseViewPresenter? registered) && registered == presenter)
        {
            _viewPresenterLookup.Remove(presenter.GetType());
        }
        _presenters.Remove(presenter);
    }

    /// <summary>The registered presenter of exactly <paramref name="type"/>, or null.</summary>
    public BaseViewPresenter? GetViewPresenter(Type type)
    {
        if (_viewPresenterLookup.TryGetValue(type, out BaseViewPresenter? presenter))
        {
            return presenter;
        }
        Host.Log.Error("View presenter type not found " + type.FullName);
        return null;
    }

    /// <inheritdoc cref="GetViewPresenter(Type)"/>
    public T? GetViewPresenter<T>() where T : BaseViewPresenter => (T?)GetViewPresenter(typeof(T));

    public bool HasViewPresenter<T>() where T : BaseViewPresenter => _viewPresenterLookup.ContainsKey(typeof(T));

    /// <summary>Nothing: the scene's presenters decide themselves what shows first.</summary>
    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
        for (int i = 0; i < _presenters.Count; i++)
        {
            _presenters[i].Hide();
        }
    }

    /// <summary>Each frame: every registered presenter that is showing does its work.</summary>
    public virtual void Execute()
    {
        // By index: a presenter may destroy itself (and leave the list) while it executes.
        for (int i = 0; i < _presenters.Count; i++)
        {
            _presenters[i].Execute();
        }
    }

    /// <summary>When the scene is left: each presenter in order is hidden if showing, then exited.</summary>
    public virtual void Exit()
    {
        foreach (BaseViewPresenter presenter in _presenters.ToArray())
        {
            presenter.Hide();
            presenter.Exit();
        }
    }

    public virtual void Focus()
    {
        foreach (BaseViewPresenter presenter in _presenters.ToArray())
        {
            presenter.Focus();
        }
    }

    public virtual void Unfocus()
    {
        foreach (BaseViewPresenter presenter in _presenters.ToArray())
        {
            presenter.Unfocus();
        }
    }

    /// <summary>
    /// Spawns a view from <paramref name="template"/> through the pool service and fits it to the presenter's area,
    /// behind the presenter's other children. Null when the template cannot be built.
    /// </summary>
    public RectTransform? AddViewDynamic(IObjectTemplate template)
    {
        SceneObject? view = UIServices.Pool.Spawn(template);
        if (view == null)
        {
            return null;
        }
        view.Transform.SetParent(Transform, worldPositionStays: false);
        view.Transform.SetAsFirstSibling();
        RectTransform rect = RectTransform.Of(view);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }
}
