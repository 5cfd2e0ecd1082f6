using QV.Services;

namespace QV.Localization;

/// <summary>Texts by key in the current language, with English as the fallback; tells listeners when the language is set.</summary>
public interface ILocalizationService : IService
{
    Language CurrentLanguage { get; }

    /// <summary>Adds a listener and refreshes it at once.</summary>
    void Register(ILocalizable localizable);

    void Unregister(ILocalizable localizable);

    /// <summary>Sets the language and refreshes every listener in registration order.</summary>
    void SetLanguage(Language language);

    bool SupportLanguage(Language language);

    void ApplyCurrentLanguage();

    /// <summary>The text of <paramref name="id"/>; a marker text naming the key and language when there is none.</summary>
    string GetLocalizedString(string id);

    /// <summary>The text of <paramref name="id"/> with its numbered placeholders filled from <paramref name="parameters"/>.</summary>
    string GetLocalizedString(string id, params object?[] parameters);

    /// <summary>Whether <paramref name="id"/> has a text in the current language (or in English, the fallback).</summary>
    bool HasText(string id);

    void ClearListeners();
}
