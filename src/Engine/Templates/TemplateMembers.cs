using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Templates;

/// <summary>
/// The members a template may set on a type: public instance fields and public settable properties. A name matches
/// exactly or, failing that, ignoring case (so "sprite" reaches Sprite) when only one member matches that way.
/// </summary>
internal static class TemplateMembers
{
    private static readonly ConcurrentDictionary<(Type, string), TemplateMember> cache = new();

    /// <summary>The member named <paramref name="name"/>; <see cref="TemplateValueException"/> when there is none or several.</summary>
    public static TemplateMember Find(Type type, string name) => cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    private static TemplateMember Lookup(Type type, string name)
    {
        List<TemplateMember> members = Settable(type).ToList();
        TemplateMember? exact = members.FirstOrDefault(m => m.Name == name);
        if (exact != null)
        {
            return exact;
        }
        List<TemplateMember> loose = members.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        return loose.Count switch
        {
            1 => loose[0],
            0 => throw new TemplateValueException($"{type.FullName} has no public field or settable property '{name}'"),
            _ => throw new TemplateValueException($"'{name}' matches several members of {type.FullName} ({string.Join(", ", loose.Select(m => m.Name))}); spell it exactly"),
        };
    }

    private static IEnumerable<TemplateMember> Settable(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (FieldInfo field in type.GetFields(flags))
        {
            if (!field.IsInitOnly && !field.IsLiteral)
            {
                yield return new TemplateMember(field.Name, field.FieldType, field.SetValue);
            }
        }
        foreach (PropertyInfo property in type.GetProperties(flags))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                yield return new TemplateMember(property.Name, property.PropertyType, property.SetValue);
            }
        }
    }
}
