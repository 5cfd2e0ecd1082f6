using Engine.Frame;
using Engine.Objects;

namespace QV.Singletons;

/// <summary>
/// A scene component reached through a static instance: the first loaded <typeparamref name="T"/> found when none is
/// held, forgotten when that component is destroyed. Overrides of <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class SingletionBehaviour<T> : Component where T : Component
{
    private static T? instance;

    /// <summary>The held instance, or the first active one of the loaded scenes; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!LiveComponent.IsLive(instance))
            {
                instance = GameHost.Current?.FindObjectOfType<T>();
            }
            return instance;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
