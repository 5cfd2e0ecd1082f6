/*
 * Joins the stored prefix to the text StringProcessor hands along its modifiers.
 */
namespace QV.Strings;

/// <summary>Puts a fixed text in front.</summary>
public sealed class PrefixModifier : BaseStringModifier
{
    private string _prefix = "";

    public string Prefix
    {
        get => _prefix;
        // Null is stored as empty text, so the getter never returns null.
        set => _prefix = value ?? "";
    }

    public override string Processing(string text) => _prefix + text;
}
