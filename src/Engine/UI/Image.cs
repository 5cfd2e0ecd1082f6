using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite stretched over its rectangle (or a plain colour when there is none), possibly only a part of it:
/// <see cref="FillAmount"/> from 0 (nothing) to 1 (all), by <see cref="FillMethod"/> from <see cref="FillOrigin"/>.
/// </summary>
public sealed class Image : Graphic, IFillable
{
    private float fillAmount = 1f;

    /// <summary>The picture; without one the rectangle is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a radial fill: grow clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draw the sprite at its own aspect ratio, as large as fits and centred, instead of stretched.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The part of the local rectangle the picture covers: all of it, or with <see cref="PreserveAspect"/> the largest
    /// centred rectangle of the sprite's aspect ratio. Fills are cut from this rectangle.
    /// </summary>
    public Rect DrawRect
    {
        get
        {
            Rect r = RectTransform.Rect;
            if (!PreserveAspect || Sprite == null || Sprite.PixelRect.Height <= 0 || r.Height <= 0)
            {
                return r;
            }
            float aspect = Sprite.PixelRect.Width / Sprite.PixelRect.Height;
            Vector2 size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            return Rect.FromCenter(r.Center, size);
        }
    }
}
