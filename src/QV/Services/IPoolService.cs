using System.Numerics;
using Engine.Objects;
using Engine.Templates;

namespace QV.Services;

/// <summary>Hands out and takes back copies of object templates.</summary>
public interface IPoolService : IService
{
    /// <summary>Creates <paramref name="amount"/> idle copies ahead of time; a template that has a pool keeps it.</summary>
    void Preload(IObjectTemplate template, int amount);

    /// <summary>An active copy at the origin.</summary>
    SceneObject? Spawn(IObjectTemplate template);

    SceneObject? Spawn(IObjectTemplate template, Vector3 position, Quaternion rotation);

    /// <summary>An active copy's component <typeparamref name="T"/>.</summary>
    T? Spawn<T>(IObjectTemplate template) where T : class;

    T? Spawn<T>(IObjectTemplate template, Vector3 position, Quaternion rotation) where T : class;

    /// <summary>Gives a copy back to its pool; an object no pool handed out is destroyed.</summary>
    void Despawn(SceneObject target);

    /// <summary>Forgets every pool; existing objects are neither destroyed nor reused afterwards.</summary>
    void Reset();
}
