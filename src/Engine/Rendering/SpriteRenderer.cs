using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Draws a <see cref="Sprite"/> as a quad at its object's world pose, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IFadeable, ISizeSource
{
    private SpriteQuadCache quad;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture horizontally about the object's position (the bounds stay where they are).</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture vertically about the object's position.</summary>
    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; } = SpriteMaskInteraction.None;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A box collider added to this object fits the sprite's rectangle.</summary>
    public bool TryGetLocalBounds(out Rect bounds)
    {
        bounds = Sprite?.LocalBounds ?? default;
        return Sprite != null;
    }

    public override Rect? WorldBounds => Sprite is { } sprite ? quad.Bounds(Transform, sprite) : null;

    /// <summary>Where the sprite's corners are in the world now; null without a sprite.</summary>
    public WorldQuad? WorldQuad => Sprite is { } sprite ? quad.Quad(Transform, sprite) : null;
}
