using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using QV.Singletons;

namespace QV.Pooling;

/// <summary>
/// The scene's object pools: one per preloaded template, plus which pool every handed-out copy came from. A template
/// without a pool is instantiated on every spawn and its copies are destroyed on despawn. The manager creates itself
/// in the active scene on first use.
/// </summary>
public sealed class PoolManager : SingletonBehaviour<PoolManager>
{
    private readonly Dictionary<IObjectTemplate, ObjectPool> pools = new();
    private readonly Dictionary<SceneObject, ObjectPool> handedOut = new();
    private SceneObject root = null!;
    private SceneObject staging = null!;

    static PoolManager() => EngineSingleton<PoolManager>.SetSingletonAutoCreate(new AutoCreateTemplate<PoolManager>("PoolManager"));

    /// <summary>Raised with every copy handed out.</summary>
    public event Action<SceneObject>? Spawned;

    /// <summary>Raised with every pooled copy given back, before it is deactivated.</summary>
    public event Action<SceneObject>? Despawned;

    /// <summary>The node that holds idle copies.</summary>
    public Transform Root => root.Transform;

    private static PoolManager Manager => Instance ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>Gives the template a pool of <paramref name="amount"/> inactive copies; a template that has a pool keeps it.</summary>
    public static void Preload(IObjectTemplate template, int amount) => Manager.PreloadPool(template, amount);

    public static SceneObject? Spawn(IObjectTemplate template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>An active copy at the pose: a pooled one when the template has a pool, else a new instance; null when the template cannot be built.</summary>
    public static SceneObject? Spawn(IObjectTemplate template, Vector3 position, Quaternion rotation) =>
        Manager.SpawnCopy(template, position, rotation);

    public static T? Spawn<T>(IObjectTemplate template) where T : class => Spawn(template)?.GetComponent<T>();

    public static T? Spawn<T>(IObjectTemplate template, Vector3 position, Quaternion rotation) where T : class =>
        Spawn(template, position, rotation)?.GetComponent<T>();

    /// <summary>Returns a pooled copy to its pool (inactive, under <see cref="Root"/>); any other object is destroyed.</summary>
    public static void Despawn(SceneObject target) => Manager.DespawnCopy(target);

    /// <summary>Forgets every pool and handed-out copy; existing objects stay as they are.</summary>
    public static void Reset() => Manager.ResetPools();

    protected override void Awake()
    {
        base.Awake();
        root = new SceneObject("Pool", Host);
        root.Transform.SetParent(Transform, worldPositionStays: false);
        // Copies are made under an inactive node so that they come into being inactive, as from a deactivated template.
        staging = new SceneObject("Staging", Host);
        staging.SetActive(false);
        staging.Transform.SetParent(Transform, worldPositionStays: false);
    }

    private void PreloadPool(IObjectTemplate template, int amount)
    {
        if (pools.ContainsKey(template))
        {
            return;
        }
        pools[template] = new ObjectPool(() => CreateIdleCopy(template), amount);
    }

    private SceneObject? CreateIdleCopy(IObjectTemplate template)
    {
        SceneObject? copy = template.Instantiate(staging.Transform);
        if (copy == null)
        {
            return null;
        }
        copy.SetActive(false);
        copy.Transform.SetParent(root.Transform, worldPositionStays: false);
        return copy;
    }

    private SceneObject? SpawnCopy(IObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        SceneObject? copy = pools.TryGetValue(template, out ObjectPool? pool) ? TakeFrom(pool, template) : template.Instantiate();
        if (copy == null)
        {
            return null;
        }
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        Spawned?.Invoke(copy);
        return copy;
    }

    private SceneObject? TakeFrom(ObjectPool pool, IObjectTemplate template)
    {
        SceneObject? copy = pool.Take();
        if (copy == null || copy.IsDestroyed)
        {
            return template.Instantiate();
        }
        handedOut[copy] = pool;
        return copy;
    }

    private void DespawnCopy(SceneObject target)
    {
        if (!handedOut.TryGetValue(target, out ObjectPool? pool))
        {
            Host.Destroy(target);
            return;
        }
        Despawned?.Invoke(target);
        target.SetActive(false);
        target.Transform.SetParent(root.Transform);
        if (!pool.Release(target))
        {
            Host.Log.Warning("This object pool does not contain the item provided: " + target);
        }
        handedOut.Remove(target);
    }

    private void ResetPools()
    {
        pools.Clear();
        handedOut.Clear();
    }
}
