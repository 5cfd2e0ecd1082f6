using Engine.UI;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>A view of the screens around a level: its buttons and switches raise the view's events.</summary>
public abstract class ScreenView : BaseView
{
    /// <summary>Connects <paramref name="button"/> (when the template set one) to <paramref name="raise"/>.</summary>
    protected static void Bind(Button? button, Action raise) => button?.OnClick.AddListener(raise);

    protected static void Bind(Toggle? toggle, Action<bool> raise) => toggle?.OnValueChanged.AddListener(raise);

    /// <summary>Sets a scrolled grid's content to <paramref name="height"/> and scrolls it back to the top.</summary>
    protected static void SetGridHeight(RectTransform? content, float height)
    {
        if (content != null)
        {
            content.SizeDelta = new System.Numerics.Vector2(0f, height);
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
        }
    }

    protected static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
