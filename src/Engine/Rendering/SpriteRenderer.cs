using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Draws a <see cref="Sprite"/> as a quad at its object's world pose, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IFadeable, ISizeSource
{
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

    public override Rect? WorldBounds => Sprite == null ? null : WorldRectOf(Transform, Sprite.LocalBounds);

    /// <summary>The axis-aligned world rectangle that holds <paramref name="local"/> carried by <paramref name="transform"/>.</summary>
    internal static Rect WorldRectOf(Objects.Transform transform, Rect local)
    {
        Span<Vector2> corners = [local.Min, new(local.X, local.YMax), local.Max, new(local.XMax, local.Y)];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 c in corners)
        {
            Vector3 w = transform.TransformPoint(new Vector3(c, 0));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
