using Engine.Frame;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// The way every template makes an instance: the root is created inactive, so that nothing wakes while the tree is
/// filled; then it is parented and activated, and Awake/OnEnable run with every object, component and field in place.
/// A failed build leaves nothing behind: the half-built tree is destroyed before anything woke up.
/// </summary>
internal static class TemplateBuild
{
    public static SceneObject? Run(GameHost host, string templateName, string rootName, Transform? parent, Func<SceneObject, bool> fill)
    {
        var root = new SceneObject(rootName, host);
        root.SetActive(false);
        bool activate;
        try
        {
            activate = fill(root);
        }
        catch (TemplateException ex)
        {
            return Fail(host, root, ex.Message);
        }
        catch (Exception ex)
        {
            return Fail(host, root, $"Template '{templateName}' could not be built: {ex}");
        }
        if (parent != null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        root.SetActive(activate);
        return root;
    }

    private static SceneObject? Fail(GameHost host, SceneObject root, string message)
    {
        host.DestroyImmediate(root);
        host.Log.Error(message);
        return null;
    }
}
