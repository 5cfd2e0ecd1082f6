using Engine.Objects;

namespace QV.Singletons;

/// <summary>
/// A scene component of which one instance serves, through <see cref="EngineSingleton{T}"/>. Derive as
/// <c>class Foo : SingletonBehaviour&lt;Foo&gt;</c>; overrides of <see cref="Awake"/> and <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class SingletonBehaviour<T> : Component, ISingletonObject where T : SingletonBehaviour<T>
{
    // A component rejected in Awake was never counted and must not uncount another when it is destroyed.
    private bool counted;

    /// <summary>The instance, created from the auto-create template when none exists and one is set.</summary>
    public static T? Instance => EngineSingleton<T>.GetSingleton(throwErrorIfNotFound: false, autoCreate: true);

    bool ISingletonObject.IsSingletonObject => true;

    /// <summary>Whether an instance exists, without creating one.</summary>
    public static bool DoesInstanceExist() => EngineSingleton<T>.GetSingleton(throwErrorIfNotFound: false, autoCreate: false) != null;

    /// <summary>The instance, created when allowed; a missing one is logged as an error.</summary>
    public static T? ActivateSingletonInstance() => EngineSingleton<T>.GetSingleton(throwErrorIfNotFound: true, autoCreate: true);

    /// <summary>Called once per type when this component becomes the instance.</summary>
    public virtual void AwakeSingleton()
    {
    }

    protected override void Awake()
    {
        CRTPChecker.Check<T>(this);
        counted = true;
        EngineSingleton<T>.OnCreated((T)this);
    }

    protected override void OnDestroy()
    {
        if (counted)
        {
            EngineSingleton<T>.OnDestroyed();
        }
    }
}
