/*
 * Finds by reflection which per-frame methods a component type overrides and packs the answer into
 * flags. ComponentLifecycle reads them at each activation to choose its call lists, and the cache
 * spares a type already seen a second inspection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Objects;

/// <summary>Which per-frame methods a component type overrides, so that the frame calls only those.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class ComponentCallbacksOf
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks Get(Type type) => Cache.GetOrAdd(type, Inspect);

    private static ComponentCallbacks Inspect(Type type)
    {
        var result = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.Update)))
        {
            result |= ComponentCallbacks.Update;
        }
        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            result |= ComponentCallbacks.LateUpdate;
        }
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            result |= ComponentCallbacks.FixedUpdate;
        }
        return result;
    }

    private static bool Overrides(Type type, string method)
    {
        // The lookup returns the most derived match, so a declaring type other than Component
        // means the empty body was replaced. Checking the base definition rules out a method that
        // only hides the name with new.
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
