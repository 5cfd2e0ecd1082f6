/*
 * Forwards the pool calls of IPoolService to static members of PoolManager, so code that looks the
 * service up in ServiceLocator, such as ScenePool, needs no reference to the manager; the class
 * has no fields, so what is pooled does not depend on which instance is registered.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using QV.Pooling;

namespace QV.Services;

/// <summary>The pool service over the scene's <see cref="PoolManager"/>.</summary>
public sealed class InternalPoolService : IPoolService
{
    public void Preload(IObjectTemplate template, int amount) => PoolManager.Preload(template, amount);

    /// <summary>
    /// A null from the manager reaches the caller unchanged, so check the result before using it.
    /// </summary>
    public SceneObject? Spawn(IObjectTemplate template) => PoolManager.Spawn(template);

    public SceneObject? Spawn(IObjectTemplate template, Vector3 position, Quaternion rotation) =>
        PoolManager.Spawn(template, position, rotation);

    public T? Spawn<T>(IObjectTemplate template) where T : class => PoolManager.Spawn<T>(template);

    public T? Spawn<T>(IObjectTemplate template, Vector3 position, Quaternion rotation) where T : class =>
        PoolManager.Spawn<T>(template, position, rotation);

    public void Despawn(SceneObject target) => PoolManager.Despawn(target);

    public void Reset() => PoolManager.Reset();
}
