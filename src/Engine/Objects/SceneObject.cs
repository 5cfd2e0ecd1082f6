using System.Diagnostics.CodeAnalysis;
using Engine.Frame;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A node of the scene: a name, an active flag, a layer, a <see cref="Transform"/> and a list of components.
/// Everything it does beyond that lives in its components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates a root object in the active scene of <paramref name="host"/> (the current host when omitted).</summary>
    public SceneObject(string name = "SceneObject", GameHost? host = null)
    {
        Host = host ?? GameHost.Current ?? throw new InvalidOperationException("No game host is running.");
        Name = name;
        Transform = new Transform(this);
        Scene = Host.Scenes.ActiveScene;
        Scene.AddRoot(this);
    }

    public string Name { get; set; }

    public GameHost Host { get; }

    public Transform Transform { get; }

    /// <summary>The scene that owns this object's root; moves with the root.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>A free-form tag; empty by default.</summary>
    public string Tag { get; set; } = "";

    public int Layer
    {
        get => layer;
        set
        {
            Layers.Validate(value);
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the object is gone at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal List<Component> ComponentList => components;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            Host.Lifecycle.OnHierarchyActiveChanged(this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)Host.Lifecycle.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        }
        return Host.Lifecycle.Attach(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches a component made elsewhere (for instance by a template) to this object.</summary>
    public T AddComponent<T>(T component) where T : Component => (T)Host.Lifecycle.Attach(this, component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (Transform child in Transform.ChildList)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds the components of <typeparamref name="T"/> in this object and below to <paramref name="into"/>, without making a list.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        CollectInChildren(into, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            SceneObject node = t.SceneObject;
            if (includeInactive || node.ActiveInHierarchy)
            {
                T? found = node.GetComponent<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Keeps this object (it must be a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Host.Scenes.MoveToPersistent(this);

    public override string ToString() => Name;

    private void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        CollectComponents(into);
        foreach (Transform child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }
}
