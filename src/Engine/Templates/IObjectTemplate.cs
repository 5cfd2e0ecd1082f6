using Engine.Objects;

namespace Engine.Templates;

/// <summary>A recipe for a tree of scene objects; each call makes an independent copy.</summary>
public interface IObjectTemplate
{
    string Name { get; }

    /// <summary>Makes a copy in the active scene, under <paramref name="parent"/> when given.</summary>
    SceneObject Instantiate(Transform? parent = null);
}
