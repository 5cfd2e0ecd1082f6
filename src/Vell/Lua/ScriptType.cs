using System.Reflection;

namespace Vell.Lua;

/// <summary>The script-visible members of one .NET type, as <see cref="ScriptApi"/> lists them.</summary>
public sealed class ScriptType
{
    private readonly Dictionary<string, MethodInfo[]> methods;
    private readonly Dictionary<string, PropertyInfo> properties;

    internal ScriptType(Type type, Dictionary<string, MethodInfo[]> methods, Dictionary<string, PropertyInfo> properties)
    {
        Type = type;
        this.methods = methods;
        this.properties = properties;
    }

    /// <summary>The type described.</summary>
    public Type Type { get; }

    /// <summary>Whether scripts can reach anything of the type.</summary>
    public bool HasMembers => methods.Count > 0 || properties.Count > 0;

    /// <summary>The script-visible methods by name; each name's overloads by ascending parameter count.</summary>
    public IReadOnlyDictionary<string, MethodInfo[]> Methods => methods;

    /// <summary>The script-visible readable properties by name.</summary>
    public IReadOnlyDictionary<string, PropertyInfo> Properties => properties;

    /// <summary>Whether <paramref name="name"/> is a script-visible method or property of the type.</summary>
    public bool Has(string name) => methods.ContainsKey(name) || properties.ContainsKey(name);

    /// <summary>The overloads of the script-visible method <paramref name="name"/>, or none.</summary>
    public IReadOnlyList<MethodInfo> Overloads(string name) => methods.TryGetValue(name, out MethodInfo[]? found) ? found : [];

    /// <summary>The script-visible property <paramref name="name"/>, or null.</summary>
    public PropertyInfo? Property(string name) => properties.GetValueOrDefault(name);

    internal IEnumerable<Type> ResultTypes() =>
        methods.Values.SelectMany(group => group).Select(m => m.ReturnType).Concat(properties.Values.Select(p => p.PropertyType))
            .Where(t => t != typeof(void));
}
