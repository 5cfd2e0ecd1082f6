/*
 * Binds the shared logic of TextLocalizerBase to a UI Text through its Value property.
 */
using Engine.UI;

namespace QV.Localization;

/// <summary>Localizes a UI <see cref="Engine.UI.Text"/>.</summary>
public sealed class TextLocalizer : TextLocalizerBase<Text>
{
    protected override string GetText(Text widget) => widget.Value;

    protected override void SetText(Text widget, string text) => widget.Value = text;
}
