namespace Engine.Objects;

/// <summary>
/// A unit of behaviour or data attached to a <see cref="SceneObject"/>.
/// The host calls the lifecycle methods: <see cref="Awake"/> once when the object is first active,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the component becomes active and enabled or stops being so,
/// <see cref="Start"/> before the first <see cref="Update"/>, and <see cref="OnDestroy"/> when it is destroyed at the end of a frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Frame.GameHost Host => SceneObject.Host;

    public string Name => SceneObject.Name;

    /// <summary>Disabled components get no Update and no input; toggling it calls OnEnable/OnDisable when the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Host.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>True once the component has been destroyed (at the end of the frame its destruction was asked in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the component is gone.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether OnEnable ran without a matching OnDisable yet.</summary>
    internal bool LiveEnabled { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInParent<T>(includeInactive);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}
