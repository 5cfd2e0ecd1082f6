/*
 * Binds the shared logic of TextLocalizerBase to a TextMesh by reading and writing its Text
 * property.
 */
using Engine.Rendering;

namespace QV.Localization;

/// <summary>Localizes a world <see cref="TextMesh"/>.</summary>
public sealed class RichTextLocalizer : TextLocalizerBase<TextMesh>
{
    protected override string GetText(TextMesh widget) => widget.Text;

    protected override void SetText(TextMesh widget, string text) => widget.Text = text;
}
