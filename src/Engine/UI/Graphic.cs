using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A UI element that draws something in its <see cref="RectTransform"/>: an image, a raw image, a text.
/// Graphics are what fingers hit: the topmost <see cref="RaycastTarget"/> under a finger receives it, and the event goes
/// to the first handler on its object or above it (a text inside a button makes the button click).
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    private RectTransform? rectTransform;

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether fingers can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// A second colour set by the selectable that uses this graphic (its pressed and disabled tints), kept apart from
    /// <see cref="Color"/> so that scripts and tweens of the colour are not overwritten.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with, before canvas groups: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>The rectangle the graphic fills; added on first use when the object has none.</summary>
    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>The canvas this graphic belongs to (the nearest one above), or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);
}
