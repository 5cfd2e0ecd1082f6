using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A chain of line segments through <see cref="Points"/> (local units, shifted by <see cref="Collider2D.Offset"/>).
/// An edge has no inside, so point queries never find it; physics bodies use it as a wall.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f)];

    /// <summary>The chain's points in order; at least two. Setting copies the list.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 2)
            {
                throw new ArgumentException("An edge needs at least two points.", nameof(value));
            }
            points = value.ToArray();
            ShapeAssigned = true;
        }
    }

    public int PointCount => points.Length;

    public override bool OverlapPoint(Vector2 worldPoint) => false;
}
