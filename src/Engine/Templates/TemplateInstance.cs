/*
 * Turns the parsed nodes of a template into live objects and components below a root that the
 * caller keeps inactive. Fill runs the passes, which share two collections: ResolveTypes fills
 * types, Build and Create read it and record each new component in made, and SetFields then works
 * through made. A failure after the first pass leaves a half-built tree under the root, which the
 * caller must destroy, as TemplateBuild does. Neither collection is cleared, so an instance serves
 * a single Fill.
 */
using System.Reflection;
using Engine.Objects;
using Engine.Resources;

namespace Engine.Templates;

/// <summary>
/// Fills one inactive root with a template's tree: every component type is resolved before anything is made,
/// then the objects and components are created, and only then the fields are set, so that references may point
/// at any object or component of the copy.
/// </summary>
internal sealed class TemplateInstance(string source, ResourceStore resources)
{
    /// <summary>
    /// Keyed by the entry object itself, because a record would otherwise be hashed and compared by
    /// its contents.
    /// </summary>
    private readonly Dictionary<TemplateComponent, Type> types = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds an object's own components before those of its children, so setters run in that order.
    /// </summary>
    private readonly List<(TemplateNode Node, TemplateComponent Entry, Component Component)> made = new();

    public void Fill(SceneObject root, TemplateNode rootNode)
    {
        ResolveTypes(rootNode);
        Build(root, rootNode, isRoot: true);
        // References are looked up from the copy's root, not from the object whose component holds
        // the field.
        var values = new TemplateValueConverter(resources, (reference, target) => ObjectReference.Resolve(root, reference, target, resources.Components));
        foreach (var (node, entry, component) in made)
        {
            SetFields(node, entry, component, values);
        }
    }

    private void ResolveTypes(TemplateNode node)
    {
        foreach (TemplateComponent entry in node.Components)
        {
            if (!resources.Components.TryResolve(entry.TypeName, out Type? type, out string? problem))
            {
                throw new TemplateException(source, node.Path, $"components[{entry.Index}].type", problem!);
            }
            types[entry] = type!;
        }
        foreach (TemplateNode child in node.Children)
        {
            ResolveTypes(child);
        }
    }

    private void Build(SceneObject target, TemplateNode node, bool isRoot)
    {
        target.Layer = node.Layer;
        target.Tag = node.Tag;
        target.Transform.LocalPosition = node.Position;
        target.Transform.LocalEulerAngles = node.Rotation;
        target.Transform.LocalScale = node.Scale;
        if (!isRoot)
        {
            // The root stays inactive until the whole copy is ready; its own flag is applied last.
            target.SetActive(node.Active);
        }
        foreach (TemplateComponent entry in node.Components)
        {
            Component component = Create(target, node, entry);
            component.Enabled = entry.Enabled;
            made.Add((node, entry, component));
        }
        foreach (TemplateNode childNode in node.Children)
        {
            var child = new SceneObject(childNode.Name, target.Host);
            // The child must hang below the inactive root before Build adds its components, or
            // they could wake before their fields are set.
            child.Transform.SetParent(target.Transform, worldPositionStays: false);
            Build(child, childNode, isRoot: false);
        }
    }

    private Component Create(SceneObject target, TemplateNode node, TemplateComponent entry)
    {
        Type type = types[entry];
        try
        {
            return target.AddComponent(type);
        }
        catch (TargetInvocationException ex)
        {
            // Reflection wraps what a constructor throws, so the useful message is that of the
            // inner exception. Other exceptions pass through to the caller.
            throw new TemplateException(source, node.Path, $"components[{entry.Index}].type", $"the constructor of {type.FullName} threw: {ex.InnerException?.Message}");
        }
    }

    private void SetFields(TemplateNode node, TemplateComponent entry, Component component, TemplateValueConverter values)
    {
        Type type = types[entry];
        foreach (var (name, value) in entry.Fields)
        {
            // Uses the type name as the template spells it, so the error text can be searched for
            // in the file.
            string field = $"{entry.TypeName}.{name}";
            try
            {
                TemplateMember member = TemplateMembers.Find(type, name);
                member.Set(component, values.Convert(value, member.Type));
            }
            catch (TemplateValueException ex)
            {
                throw new TemplateException(source, node.Path, field + ex.SubPath, ex.Problem);
            }
            catch (TargetInvocationException ex)
            {
                // A setter inside a nested plain object also ends up here, and the error then
                // names the component's field that holds it.
                throw new TemplateException(source, node.Path, field, $"the setter refused the value: {ex.InnerException?.Message}");
            }
        }
    }
}
