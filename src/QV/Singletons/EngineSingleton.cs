using Engine.Frame;
using Engine.Objects;
using Engine.Templates;

namespace QV.Singletons;

/// <summary>
/// The one instance of a scene component type: the live remembered one, else the first loaded object of the type
/// that reports itself a singleton object, else one made from the auto-create template when allowed.
/// Process-wide per type; main thread only.
/// </summary>
public static class EngineSingleton<T> where T : Component
{
    private static T? _instance;
    private static Type _myType = typeof(T);
    private static IObjectTemplate? _autoCreateTemplate;
    private static int _GlobalInstanceCount;
    private static bool _awakeSingletonCalled;

    /// <summary>Searches for <paramref name="type"/> (a <typeparamref name="T"/>) instead of <typeparamref name="T"/> itself.</summary>
    public static void SetSingletonType(Type type)
    {
        if (!typeof(T).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a {typeof(T).Name}.", nameof(type));
        }
        _myType = type;
    }

    /// <summary>The template copied when no instance exists and auto-creation is asked for; null stops auto-creation.</summary>
    public static void SetSingletonAutoCreate(IObjectTemplate? template) => _autoCreateTemplate = template;

    /// <summary>The instance, found or created as allowed; null (after a logged error when asked to) when there is none.</summary>
    public static T? GetSingleton(bool throwErrorIfNotFound, bool autoCreate)
    {
        if (LiveComponent.IsLive(_instance))
        {
            return _instance;
        }
        GameHost? host = GameHost.Current;
        if (host == null)
        {
            return null;
        }
        if (FindSingleton(host) is T found)
        {
            return Adopt(found);
        }
        if (autoCreate && _autoCreateTemplate != null)
        {
            return AutoCreate(host, _autoCreateTemplate);
        }
        if (throwErrorIfNotFound)
        {
            host.Log.Error("No singleton component " + _myType.Name + " found in the scene.");
        }
        return null;
    }

    /// <summary>Forgets the instance and the counts (a new host, a test case); the searched type and the template stay.</summary>
    public static void Reset()
    {
        _instance = null;
        _GlobalInstanceCount = 0;
        _awakeSingletonCalled = false;
    }

    /// <summary>Counts a new component; the first one alive becomes the instance.</summary>
    internal static void OnCreated(T component)
    {
        _GlobalInstanceCount += 1;
        if (_GlobalInstanceCount < 2)
        {
            _instance = component;
        }
        else
        {
            component.Host.Log.Info($"There is more than one instance of {typeof(T).Name}.");
        }
        SendAwakeSingleton(component);
    }

    internal static void OnDestroyed()
    {
        if (_GlobalInstanceCount <= 0)
        {
            return;
        }
        _GlobalInstanceCount -= 1;
        if (_GlobalInstanceCount == 0)
        {
            _instance = null;
            _awakeSingletonCalled = false;
        }
    }

    private static T? FindSingleton(GameHost host) =>
        host.FindObjectsOfType<ISingletonObject>().FirstOrDefault(o => o.IsSingletonObject && _myType.IsInstanceOfType(o)) as T;

    private static T Adopt(T component)
    {
        SendAwakeSingleton(component);
        _instance = component;
        return component;
    }

    private static T? AutoCreate(GameHost host, IObjectTemplate template)
    {
        SceneObject? copy = template.Instantiate();
        if (copy == null)
        {
            host.Log.Error("Auto create template could not be built: " + template.Name);
            return null;
        }
        copy.Name = template.Name;
        if (host.FindObjectsOfType<T>().FirstOrDefault(_myType.IsInstanceOfType) is not T created)
        {
            host.Log.Error("Auto created object does not have component " + _myType.Name);
            return null;
        }
        // The new component counted itself when it woke; adopt it even when stale counts kept it from the instance.
        return LiveComponent.IsLive(_instance) ? _instance : Adopt(created);
    }

    private static void SendAwakeSingleton(T component)
    {
        if (_awakeSingletonCalled)
        {
            return;
        }
        _awakeSingletonCalled = true;
        (component as ISingletonObject)?.AwakeSingleton();
    }
}
