using Engine.Frame;
using Engine.Objects;

namespace Quorvel.Mechanics.Cameras;

/// <summary>Finds scene objects by name, as scenes wire views to cameras by their objects' names.</summary>
internal static class SceneSearch
{
    /// <summary>The first active object named <paramref name="name"/> in the loaded scenes, depth first, or null.</summary>
    public static SceneObject? FindActive(GameHost host, string name)
    {
        foreach (SceneObject root in host.Scenes.AllRoots())
        {
            if (Find(root.Transform, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? Find(Transform node, string name)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node.SceneObject;
        }
        foreach (Transform child in node.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
