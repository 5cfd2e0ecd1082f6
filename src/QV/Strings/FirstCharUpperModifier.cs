using System.Globalization;

namespace QV.Strings;

/// <summary>Lowers the text by the invariant rules and upper-cases its first character; an empty text stays empty.</summary>
public sealed class FirstCharUpperModifier : BaseStringModifier
{
    public override string Processing(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        string lowered = text.ToLowerInvariant();
        return char.ToUpperInvariant(lowered[0]) + lowered[1..];
    }
}
