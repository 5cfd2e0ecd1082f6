using System.Reflection;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// The component types object templates may name, by short name ("Button") or full name ("Engine.UI.Button";
/// nested types also as "Outer.Inner"). The engine's own components are registered from the start; the game
/// registers its assemblies. A short name two registered types share must be given in full.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> byShortName = new(StringComparer.Ordinal);

    public ComponentRegistry() => RegisterAssembly(typeof(Component).Assembly);

    public IEnumerable<Type> Types => byFullName.Values.Distinct();

    /// <summary>Registers every concrete component type of <paramref name="assembly"/> that can be made without arguments.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        foreach (Type type in LoadableTypes(assembly))
        {
            if (IsInstantiable(type))
            {
                Register(type);
            }
        }
    }

    public void Register<T>() where T : Component, new() => Register(typeof(T));

    /// <summary>Registers one component type; <see cref="ArgumentException"/> when it is no concrete component with a parameterless constructor.</summary>
    public void Register(Type type)
    {
        if (!IsInstantiable(type))
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type with a public parameterless constructor.", nameof(type));
        }
        string fullName = type.FullName!;
        if (byFullName.ContainsKey(fullName))
        {
            return;
        }
        byFullName[fullName] = type;
        byFullName[fullName.Replace('+', '.')] = type;
        if (!byShortName.TryGetValue(type.Name, out List<Type>? sameName))
        {
            byShortName[type.Name] = sameName = new List<Type>();
        }
        sameName.Add(type);
    }

    /// <summary>The type registered under <paramref name="name"/>; false with the reason when unknown or ambiguous.</summary>
    public bool TryResolve(string name, out Type? type, out string? problem)
    {
        problem = null;
        if (byFullName.TryGetValue(name, out type))
        {
            return true;
        }
        if (byShortName.TryGetValue(name, out List<Type>? candidates))
        {
            if (candidates.Count == 1)
            {
                type = candidates[0];
                return true;
            }
            problem = $"component type '{name}' is ambiguous ({string.Join(", ", candidates.Select(t => t.FullName))}); give the full name";
            return false;
        }
        problem = $"unknown component type '{name}' (not registered)";
        return false;
    }

    private static bool IsInstantiable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(Type.EmptyTypes) != null;

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>();
        }
    }
}
