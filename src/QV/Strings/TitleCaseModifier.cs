using System.Globalization;

namespace QV.Strings;

/// <summary>Lowers the text, then upper-cases the first letter of each word, by the current culture.</summary>
public sealed class TitleCaseModifier : BaseStringModifier
{
    public override string Processing(string text)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        return culture.TextInfo.ToTitleCase(text.ToLower(culture));
    }
}
