using System.Collections.Concurrent;
using System.Reflection;

namespace RSD;

/// <summary>
/// What the sheet readers need of a row class: a way to create a row and its writable public properties, then
/// its public fields, each in declaration order. Reflection returns members in no promised order, so they are
/// sorted by metadata token, which follows the order of the source.
/// </summary>
public sealed class RSDRowType
{
    private static readonly ConcurrentDictionary<Type, RSDRowType> Cache = new();

    private readonly ConstructorInfo constructor;

    private RSDRowType(Type type, ConstructorInfo constructor)
    {
        Type = type;
        this.constructor = constructor;
        Properties = Ordered(type, t => t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .Select(p => new RSDRowMember(p.Name, p.PropertyType, p.MetadataToken, p.SetValue)));
        Fields = Ordered(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly)
            .Select(f => new RSDRowMember(f.Name, f.FieldType, f.MetadataToken, f.SetValue)));
    }

    public Type Type { get; }

    /// <summary>Writable public instance properties, base class first, each class in declaration order.</summary>
    public IReadOnlyList<RSDRowMember> Properties { get; }

    /// <summary>Writable public instance fields, in the same order.</summary>
    public IReadOnlyList<RSDRowMember> Fields { get; }

    /// <summary>The description of <paramref name="type"/>, or null when it has no public parameterless constructor.</summary>
    public static RSDRowType? Of(Type type)
    {
        if (Cache.TryGetValue(type, out RSDRowType? known))
        {
            return known;
        }
        ConstructorInfo? constructor = type.IsAbstract ? null : type.GetConstructor(Type.EmptyTypes);
        if (constructor == null)
        {
            return null;
        }
        return Cache.GetOrAdd(type, new RSDRowType(type, constructor));
    }

    /// <summary>A new row with every member as its constructor left it.</summary>
    public object Create() => constructor.Invoke(null);

    private static List<RSDRowMember> Ordered(Type type, Func<Type, IEnumerable<RSDRowMember>> declared)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }
        var members = new List<RSDRowMember>();
        foreach (Type level in chain)
        {
            members.AddRange(declared(level).OrderBy(m => m.MetadataToken));
        }
        return members;
    }
}
