using Engine.Frame;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name and built on load. Loading replaces the active scene at the end of a frame:
/// the old scene's objects are destroyed and its tasks stopped, the new scene is built, then <see cref="SceneLoaded"/> is raised.
/// Objects moved to the persistent scene survive every load.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> loading = new();

    internal SceneManager(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a loaded scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Registers a scene; <paramref name="build"/> creates its objects while the new scene is active.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading a registered scene; it becomes active at the end of a later frame.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            host.Log.Error($"Scene '{name}' is not registered.");
            operation.Fail(new InvalidOperationException($"Scene '{name}' is not registered."));
            return operation;
        }
        loading.Add(operation);
        return operation;
    }

    /// <summary>Every loaded scene's root objects: the active scene's first, then the persistent ones.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (SceneObject root in ActiveScene.RootObjects)
        {
            yield return root;
        }
        foreach (SceneObject root in PersistentScene.RootObjects)
        {
            yield return root;
        }
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with what <see cref="AllRoots"/> lists, without an enumerator.</summary>
    public void CollectRoots(List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(ActiveScene.RootObjects);
        into.AddRange(PersistentScene.RootObjects);
    }

    internal void MoveToPersistent(SceneObject node)
    {
        if (node.Transform.Parent != null)
        {
            throw new InvalidOperationException($"Only root objects survive scene loads; '{node.Name}' has a parent.");
        }
        node.Scene.RemoveRoot(node);
        SetSceneDeep(node, PersistentScene);
        PersistentScene.AddRoot(node);
    }

    /// <summary>Advances loads at the end of the frame; activates at most one, the first that may.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < loading.Count; i++)
        {
            SceneLoadOperation op = loading[i];
            op.FramesWaited++;
            op.Progress = 0.9f;
            if (op.AllowSceneActivation && op.FramesWaited >= 1)
            {
                loading.RemoveAt(i);
                Activate(op);
                return;
            }
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        Scene old = ActiveScene;
        old.Tasks.Stop();
        foreach (SceneObject root in old.GetRootObjects())
        {
            host.Lifecycle.DestroyNow(root);
        }
        old.IsLoaded = false;

        var scene = new Scene(op.SceneName);
        ActiveScene = scene;
        try
        {
            builders[op.SceneName](scene);
        }
        catch (Exception ex)
        {
            host.Log.Error($"Building scene '{op.SceneName}' failed: {ex}");
        }
        op.Complete(scene);
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception ex)
        {
            host.Log.Error($"A scene-loaded listener of '{op.SceneName}' threw: {ex}");
        }
    }

    private static void SetSceneDeep(SceneObject node, Scene scene)
    {
        node.Scene = scene;
        foreach (Objects.Transform child in node.Transform.ChildList)
        {
            SetSceneDeep(child.SceneObject, scene);
        }
    }
}
