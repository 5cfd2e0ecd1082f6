/*
 * Configures a UI label in one call and turns off its raycast target, so the text does not take
 * pointer input from the widget beneath.
 */
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.Desktop.RenderCheck;

internal static class TextSetup
{
    /// <summary>Sets what the render check's labels differ in.</summary>
    public static void Set(this Text text, string value, int fontSize, TextAnchor alignment, Color color, Font? font)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color;
        text.Font = font;
        text.RaycastTarget = false;
    }
}
