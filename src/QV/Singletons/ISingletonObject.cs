namespace QV.Singletons;

/// <summary>A component that <see cref="EngineSingleton{T}"/> may take as the one instance of its type.</summary>
public interface ISingletonObject
{
    bool IsSingletonObject { get; }

    /// <summary>Called once per type when the component becomes the singleton instance.</summary>
    void AwakeSingleton();
}
