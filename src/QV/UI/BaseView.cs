using Engine.Objects;
using Engine.UI;

namespace QV.UI;

/// <summary>
/// The widgets of one screen or panel. A view shows and hides by enabling its canvas; its object stays active, so its
/// components keep running while hidden. Views raise events when the player acts and hold no game logic; their
/// presenter subscribes to them. Concrete views override <see cref="Initialize"/> to run the base and then connect
/// their buttons to their events.
/// </summary>
public abstract class BaseView : Component
{
    private CanvasGroup? _canvasGroup;
    private GraphicRaycaster[] _graphicRaycasters = [];

    /// <summary>The canvas on the view's object; null until <see cref="Initialize"/> found one.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The view's group (alpha, interactable, blocks pointer hits), added on first use when the object has none.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public bool Initialized { get; private set; }

    /// <summary>Whether the view's canvas is enabled.</summary>
    public bool IsShowing => Canvas is { Enabled: true };

    /// <summary>The presenter that adopted the view.</summary>
    public BaseViewPresenter? ViewPresenter { get; set; }

    /// <summary>Raised when the view is shown, before its group is made visible.</summary>
    public event Action? OnShowing;

    /// <summary>Activates the object and finds the canvas and every pointer-hit tester below it, inactive ones included; runs once.</summary>
    public virtual void Initialize()
    {
        if (Initialized)
        {
            return;
        }
        Initialized = true;
        SceneObject.SetActive(true);
        Canvas = GetComponent<Canvas>();
        _graphicRaycasters = SceneObject.GetComponentsInChildren<GraphicRaycaster>(includeInactive: true).ToArray();
        if (Canvas == null)
        {
            Host.Log.Error("Canvas not found on view " + GetType().Name);
        }
    }

    /// <summary>Called when the view's object is destroyed.</summary>
    public virtual void Dispose()
    {
    }

    public virtual void Show()
    {
        if (Canvas == null)
        {
            return;
        }
        Canvas.Enabled = true;
        OnShowing?.Invoke();
        SetGroup(visible: true);
    }

    public virtual void Hide()
    {
        if (Canvas == null)
        {
            return;
        }
        Canvas.Enabled = false;
        SetGroup(visible: false);
    }

    protected override void OnDestroy() => Dispose();

    private void SetGroup(bool visible)
    {
        CanvasGroup group = CanvasGroup;
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
        foreach (GraphicRaycaster raycaster in _graphicRaycasters)
        {
            raycaster.Enabled = visible;
        }
    }
}
