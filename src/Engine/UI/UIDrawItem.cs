using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One graphic as the backend draws it this frame: where (screen pixels, origin bottom left), with which colour
/// (its colour, tint and the alpha of the canvas groups above it), and clipped to which rectangle.
/// </summary>
/// <param name="Graphic">The image, raw image or text to draw; read its type-specific fields from it.</param>
/// <param name="Canvas">The canvas it is sorted with (its root, or the nearest nested canvas that sorts on its own).</param>
/// <param name="Quad">The corners of its rectangle on screen, rotation and scale included.</param>
/// <param name="Color">Its colour times its tint, with the alpha multiplied by <paramref name="GroupAlpha"/>.</param>
/// <param name="GroupAlpha">The product of the alphas of the canvas groups above it.</param>
/// <param name="Clip">The screen rectangle it is clipped to (rect masks above it), or null.</param>
/// <param name="Hittable">Whether a finger can hit it (a raycast target under no group that lets fingers through, on a canvas that takes hits).</param>
/// <param name="Scale">Screen pixels per local unit of its rectangle (the canvas scale times the scales above it): text sizes are multiplied by it.</param>
public readonly record struct UIDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    ScreenQuad Quad,
    Color Color,
    float GroupAlpha,
    Rect? Clip,
    bool Hittable,
    float Scale)
{
    /// <summary>The axis-aligned screen rectangle that holds <see cref="Quad"/>.</summary>
    public Rect ScreenRect => Quad.Bounds;
}
