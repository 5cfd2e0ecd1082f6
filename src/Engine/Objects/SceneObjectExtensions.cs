namespace Engine.Objects;

public static class SceneObjectExtensions
{
    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(this SceneObject node) => node.Host.Destroy(node);

    /// <summary>Destroys the component at the end of the frame.</summary>
    public static void Destroy(this Component component) => component.Host.Destroy(component);
}
