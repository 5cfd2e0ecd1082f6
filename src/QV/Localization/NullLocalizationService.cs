/*
 * Answers each localization call with a fixed result and holds no state, so LocalizeExtensions can
 * create one per look-up when no service is registered.
 */
namespace QV.Localization;

/// <summary>Stands in when there is no localization: English, no languages, empty texts.</summary>
public sealed class NullLocalizationService : ILocalizationService
{
    public Language CurrentLanguage => Language.English;

    /// <summary>
    /// OnLocalizing is not called here, unlike in LocalizationService, so the listener keeps its
    /// present text.
    /// </summary>
    public void Register(ILocalizable localizable)
    {
    }

    public void Unregister(ILocalizable localizable)
    {
    }

    public void SetLanguage(Language language)
    {
    }

    public bool SupportLanguage(Language language) => false;

    public void ApplyCurrentLanguage()
    {
    }

    public string GetLocalizedString(string id) => "";

    public string GetLocalizedString(string id, params object?[] parameters) => "";

    public bool HasText(string id) => false;

    public void ClearListeners()
    {
    }
}
