/*
 * Adds a settable suffix to a text: with Text "!", "Go" becomes "Go!".
 */
namespace QV.Strings;

/// <summary>Appends a fixed text.</summary>
public sealed class AppendModifier : BaseStringModifier
{
    private string _text = "";

    public string Text
    {
        get => _text;
        // Null is stored as empty text, so Processing then adds nothing.
        set => _text = value ?? "";
    }

    public override string Processing(string text) => text + _text;
}
