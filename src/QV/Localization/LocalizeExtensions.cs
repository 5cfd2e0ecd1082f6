using QV.Services;

namespace QV.Localization;

/// <summary>Shorthands for look-ups through the localization service of the service locator; empty text when none is registered.</summary>
public static class LocalizeExtensions
{
    public static string Localize(this string id) => Service.GetLocalizedString(id);

    public static string Localize(this string id, params object?[] parameters) => Service.GetLocalizedString(id, parameters);

    private static ILocalizationService Service => ServiceLocator.GetService<ILocalizationService>() ?? new NullLocalizationService();
}
