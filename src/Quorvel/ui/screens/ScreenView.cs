using Engine.UI;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>A view of the screens around a level: its buttons and switches raise the view's events.</summary>
public abstract class ScreenView : BaseView
{
    /// <summary>Connects <paramref name="button"/> (when the template set one) to <paramref name="raise"/>.</summary>
    protected static void Bind(Button? button, Action raise) => button?.OnClick.AddListener(raise);

    protected static void Bind(Toggle? toggle, Action<bool> raise) => toggle?.OnValueChanged.AddListener(raise);

    protected static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
