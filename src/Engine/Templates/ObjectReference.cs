using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// A reference from a component field to an object of the same instance: "Points/TextCam1" is the object at that
/// path below the template's root ("" is the root itself), and "Panel/Button:Button" a component of that object,
/// its type named as in the registry. Without ":Type" a component field takes the object's first component that fits.
/// </summary>
internal static class ObjectReference
{
    public static object Resolve(SceneObject root, string reference, Type target, ComponentRegistry registry)
    {
        int colon = reference.LastIndexOf(':');
        string path = colon < 0 ? reference : reference[..colon];
        string? typeName = colon < 0 ? null : reference[(colon + 1)..];
        Transform node = root.Transform.Find(path)
            ?? throw new TemplateValueException($"no object '{path}' below the template's root '{root.Name}'");
        if (target == typeof(SceneObject) || target == typeof(Transform))
        {
            if (typeName != null)
            {
                throw new TemplateValueException($"a {target.Name} reference names no component type; drop ':{typeName}'");
            }
            return target == typeof(Transform) ? node : node.SceneObject;
        }
        Type wanted = target;
        if (typeName != null)
        {
            if (!registry.TryResolve(typeName, out Type? named, out string? problem))
            {
                throw new TemplateValueException(problem!);
            }
            if (!target.IsAssignableFrom(named))
            {
                throw new TemplateValueException($"{named!.FullName} is not a {target.Name}");
            }
            wanted = named!;
        }
        return node.SceneObject.Components.FirstOrDefault(wanted.IsInstanceOfType)
            ?? throw new TemplateValueException($"object '{path}' has no {wanted.Name} component");
    }
}
