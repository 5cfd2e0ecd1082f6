using System.Globalization;

namespace QV.Strings;

/// <summary>Upper-cases the text, by the invariant rules or by the current culture's.</summary>
public sealed class UpperCaseModifier : BaseStringModifier
{
    private bool _invariant;

    public bool Invariant
    {
        get => _invariant;
        set => _invariant = value;
    }

    public override string Processing(string text) =>
        text.ToUpper(_invariant ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture);
}
