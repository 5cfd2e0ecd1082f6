using Engine.Objects;
using Engine.Tasks;

namespace Engine.Scenes;

/// <summary>A loaded scene: its name, its ordered root objects, and the group of tasks that ends with it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Tasks that should not outlive the scene take their cancellation token from here.</summary>
    public TaskGroup Tasks { get; } = new();

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public SceneObject[] GetRootObjects() => roots.ToArray();

    public override string ToString() => Name;

    internal void AddRoot(SceneObject node) => roots.Add(node);

    internal void RemoveRoot(SceneObject node) => roots.Remove(node);

    internal int RootIndexOf(SceneObject node) => roots.IndexOf(node);

    internal void MoveRoot(SceneObject node, int index)
    {
        roots.Remove(node);
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }
}
