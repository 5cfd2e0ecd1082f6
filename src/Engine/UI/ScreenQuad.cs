using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The four corners of a possibly rotated rectangle, counter-clockwise from the lower left.</summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The axis-aligned rectangle that holds the corners.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            Vector2 max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
