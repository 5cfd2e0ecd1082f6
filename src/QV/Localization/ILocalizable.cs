namespace QV.Localization;

/// <summary>Something that shows localized texts and refreshes them when told.</summary>
public interface ILocalizable
{
    void OnLocalizing(Language language);
}
