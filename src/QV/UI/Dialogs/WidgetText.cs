using Engine.UI;

namespace QV.UI;

/// <summary>Sets the text of a dialog's optional text widget; a template without that widget simply shows nothing.</summary>
internal static class WidgetText
{
    public static void Set(Text? widget, string text)
    {
        if (widget != null)
        {
            widget.Value = text;
        }
    }
}
