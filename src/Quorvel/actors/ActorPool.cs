using Engine.Objects;
using Engine.Templates;
using QV.Services;

namespace Quorvel.Actors;

/// <summary>
/// Copies of object templates for actors, from the pool service when one is registered; without it a copy is made
/// directly and destroyed when released, so that a missing service never stops a level.
/// </summary>
internal static class ActorPool
{
    public static SceneObject? Spawn(IObjectTemplate template) =>
        ServiceLocator.GetService<IPoolService>() is { } pool ? pool.Spawn(template) : template.Instantiate();

    public static void Release(SceneObject node)
    {
        if (node.IsDestroyed)
        {
            return;
        }
        if (ServiceLocator.GetService<IPoolService>() is { } pool)
        {
            pool.Despawn(node);
        }
        else
        {
            node.Destroy();
        }
    }
}
