using Engine.Objects;
using Engine.Templates;

namespace QV.SceneManagement;

/// <summary>The root objects of a scene, each an object template, built in order when the scene loads.</summary>
public sealed class SceneTemplate(string name, IReadOnlyList<IObjectTemplate> roots)
{
    public string Name { get; } = name;

    public IReadOnlyList<IObjectTemplate> Roots { get; } = roots;

    /// <summary>Builds every root in the active scene; a root that cannot be built is logged by its template and left out.</summary>
    public List<SceneObject> Instantiate()
    {
        var made = new List<SceneObject>();
        foreach (IObjectTemplate root in Roots)
        {
            if (root.Instantiate() is SceneObject node)
            {
                made.Add(node);
            }
        }
        return made;
    }
}
