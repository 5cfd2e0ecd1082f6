using Engine.Objects;
using Engine.Templates;
using QV.Services;

namespace QV.SceneManagement;

/// <summary>Takes scene presentation objects from the pool service and gives them back; without a pool service they are made and destroyed.</summary>
internal static class ScenePool
{
    public static SceneObject? Spawn(IObjectTemplate template) =>
        ServiceLocator.GetService<IPoolService>() is IPoolService pool ? pool.Spawn(template) : template.Instantiate();

    public static void Despawn(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        if (ServiceLocator.GetService<IPoolService>() is IPoolService pool)
        {
            pool.Despawn(target);
        }
        else
        {
            target.Destroy();
        }
    }

    /// <summary>Moves the object to the top of the hierarchy and out of the scene, so that a scene load leaves it alive.</summary>
    public static void KeepAcrossLoads(SceneObject target)
    {
        if (target.Scene == target.Host.Scenes.PersistentScene && target.Transform.Parent == null)
        {
            return;
        }
        target.Transform.SetParent(null, worldPositionStays: false);
        target.DontDestroyOnLoad();
    }
}
