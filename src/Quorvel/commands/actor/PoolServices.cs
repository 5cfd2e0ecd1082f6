using QV.Services;

namespace Quorvel.Commands;

/// <summary>The registered pool service, or the scene's pool manager when none is registered.</summary>
internal static class PoolServices
{
    private static readonly IPoolService fallback = new InternalPoolService();

    public static IPoolService Current => ServiceLocator.GetService<IPoolService>() ?? fallback;
}
