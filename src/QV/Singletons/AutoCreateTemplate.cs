using Engine.Frame;
using Engine.Objects;
using Engine.Templates;

namespace QV.Singletons;

/// <summary>A template of one object carrying a <typeparamref name="T"/>, for singletons that create themselves on demand.</summary>
public sealed class AutoCreateTemplate<T>(string name) : IObjectTemplate where T : Component, new()
{
    public string Name { get; } = name;

    public SceneObject Instantiate(Transform? parent = null)
    {
        GameHost host = parent?.SceneObject.Host ?? GameHost.Current ?? throw new InvalidOperationException("No game host is running.");
        var node = new SceneObject(Name, host);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.AddComponent<T>();
        return node;
    }
}
