using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The currency counter above the level, and the pulse of the hint button that nudges an idle player.</summary>
public sealed class ResourceView : ScreenView
{
    public Text? lightText;
    public SceneObject? lightObject;

    /// <summary>The counter's light icon, where an earned light flies to.</summary>
    public SceneObject? lightIcon;

    /// <summary>The pulse on the gameplay presenter's hint button; the presenter that owns the button sets it.</summary>
    public ScaleTransition? hintTransitionScale;

    public void SetAmount(int amount) => SetText(lightText, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
