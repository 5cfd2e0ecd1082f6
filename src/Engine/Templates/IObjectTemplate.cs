using Engine.Objects;

namespace Engine.Templates;

/// <summary>A recipe for a tree of scene objects; each call makes an independent copy.</summary>
public interface IObjectTemplate
{
    string Name { get; }

    /// <summary>
    /// Makes a copy in the active scene, under <paramref name="parent"/> when given, with every component's
    /// fields set before its Awake. Null when the template cannot be built; the reason is logged and nothing is left behind.
    /// </summary>
    SceneObject? Instantiate(Transform? parent = null);
}
