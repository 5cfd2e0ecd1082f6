using System.Globalization;
using System.Reflection;
using Engine.Diagnostics;
using RSD;

namespace QV.Localization;

/// <summary>
/// Localized texts from a localization asset: one table per language column of its <see cref="LocalizationData"/>
/// sheets, built once. Look-ups use the current language (English from the start) and fall back to English when
/// there is no table for it; a missing key or text gives a marker text that names the key and the language.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    private readonly List<ILocalizable> _listeners = new();
    private readonly Dictionary<Language, Dictionary<string, string?>> _lookup = new();
    private readonly ILog log;
    private Language _currentLanguage = Language.English;

    /// <summary>
    /// Builds the tables. A column that is no language name, and a second row with an id already in a table, are
    /// data errors: they are logged and left out, and the rest of the sheet still loads.
    /// </summary>
    public LocalizationService(RSDAsset asset, ILog log)
    {
        this.log = log;
        List<List<LocalizationData>> sheets = asset.GetAllSheets<LocalizationData>();
        foreach (string fieldName in asset.GetFieldNames<LocalizationData>())
        {
            if (!Enum.GetNames<Language>().Contains(fieldName))
            {
                log.Error($"Localization column '{fieldName}' is not a language name; it is left out");
                continue;
            }
            var language = Enum.Parse<Language>(fieldName);
            if (!_lookup.TryGetValue(language, out Dictionary<string, string?>? table))
            {
                table = new Dictionary<string, string?>(StringComparer.Ordinal);
                _lookup.Add(language, table);
            }
            Fill(table, language, sheets);
        }
    }

    private enum Outcome
    {
        Found,
        EmptyText,
        MissingId,
        MissingLanguage,
    }

    public Language CurrentLanguage => _currentLanguage;

    public void Register(ILocalizable localizable)
    {
        _listeners.Add(localizable);
        localizable.OnLocalizing(_currentLanguage);
    }

    public void Unregister(ILocalizable localizable) => _listeners.Remove(localizable);

    /// <summary>Sets the language, then refreshes the listeners in order; a listener that throws stops the rest.</summary>
    public void SetLanguage(Language language)
    {
        _currentLanguage = language;
        foreach (ILocalizable listener in _listeners.ToList())
        {
            listener.OnLocalizing(language);
        }
    }

    public bool SupportLanguage(Language language) => _lookup.ContainsKey(language);

    public void ApplyCurrentLanguage() => SetLanguage(_currentLanguage);

    public string GetLocalizedString(string id)
    {
        (Outcome outcome, Language language, string? text) = Find(id);
        return outcome switch
        {
            Outcome.Found => text!,
            Outcome.EmptyText => Format("Missing Text {0} {1}", id, language),
            Outcome.MissingId => "Missing " + id + " " + language,
            _ => "No Support " + language,
        };
    }

    public string GetLocalizedString(string id, params object?[] parameters)
    {
        (Outcome outcome, Language language, string? text) = Find(id);
        return outcome switch
        {
            Outcome.Found => Fill(id, text!, parameters),
            Outcome.EmptyText => Format("{0} Missing {1}", id, language),
            Outcome.MissingId => Format("Id Missing {0} {1}", id, language),
            _ => "Not Support " + language,
        };
    }

    public bool HasText(string id) => Find(id).Outcome == Outcome.Found;

    public void ClearListeners() => _listeners.Clear();

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private void Fill(Dictionary<string, string?> table, Language language, List<List<LocalizationData>> sheets)
    {
        PropertyInfo? column = typeof(LocalizationData).GetProperty(language.ToString(), BindingFlags.Public | BindingFlags.Instance);
        foreach (LocalizationData row in sheets.SelectMany(rows => rows))
        {
            if (row.Id == null)
            {
                continue;
            }
            if (!table.TryAdd(row.Id, column?.GetValue(row) as string))
            {
                log.Error($"Localization id '{row.Id}' appears twice in {language}; the first text is kept");
            }
        }
    }

    /// <summary>Looks <paramref name="id"/> up in the current language, or in English when that has no table.</summary>
    private (Outcome Outcome, Language Language, string? Text) Find(string id)
    {
        if (!_lookup.ContainsKey(_currentLanguage))
        {
            log.Error("Localization sheet does not contain language " + _currentLanguage);
        }
        Language language = _lookup.ContainsKey(_currentLanguage) ? _currentLanguage : Language.English;
        if (!_lookup.TryGetValue(language, out Dictionary<string, string?>? table))
        {
            log.Error("Localization sheet does not contain language " + language);
            return (Outcome.MissingLanguage, language, null);
        }
        if (id == null || !table.TryGetValue(id, out string? text))
        {
            return (Outcome.MissingId, language, null);
        }
        return string.IsNullOrEmpty(text) ? (Outcome.EmptyText, language, null) : (Outcome.Found, language, text);
    }

    private string Fill(string id, string text, object?[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, parameters ?? []);
        }
        catch (FormatException)
        {
            log.Error($"Localized text '{id}' does not fit its {parameters?.Length ?? 0} parameters; shown unfilled");
            return text;
        }
    }
}
