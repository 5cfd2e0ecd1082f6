namespace QV.Services;

/// <summary>The process-wide registry of services, one per interface type. Main thread only.</summary>
public sealed class ServiceLocator
{
    private static readonly ServiceLocator instance = new();

    private readonly Dictionary<Type, IService> services = new();

    private ServiceLocator()
    {
    }

    /// <summary>Registers <paramref name="service"/> under exactly <typeparamref name="T"/>, replacing an earlier one.</summary>
    public static void Register<T>(T service) where T : IService => instance.services[typeof(T)] = service;

    /// <summary>The service registered under <typeparamref name="T"/>, or null without a message.</summary>
    public static T? GetService<T>() where T : class, IService =>
        instance.services.TryGetValue(typeof(T), out IService? service) ? (T)service : null;

    /// <summary>Forgets every registration. The game registers once per process; tests start each case clean with it.</summary>
    public static void Reset() => instance.services.Clear();
}
