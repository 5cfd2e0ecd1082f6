using QV.Localization;
using QV.Services;

namespace QV.UI;

/// <summary>
/// The services the user interface asks the service locator for, with the stand-ins used when none is registered,
/// so that a screen or dialog built without the application context (a test, a tool) still works.
/// </summary>
public static class UIServices
{
    private static readonly IPoolService FallbackPool = new InternalPoolService();
    private static readonly ILocalizationService FallbackLocalization = new NullLocalizationService();

    /// <summary>The registered pool service, else one over the scene's pool manager.</summary>
    public static IPoolService Pool => ServiceLocator.GetService<IPoolService>() ?? FallbackPool;

    /// <summary>The registered localization service, else the null one (empty texts).</summary>
    public static ILocalizationService Localization => ServiceLocator.GetService<ILocalizationService>() ?? FallbackLocalization;
}
