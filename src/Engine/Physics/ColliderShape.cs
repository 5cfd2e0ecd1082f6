using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A collider's outline in the frame of the body that carries it: a polygon (a box's corners), a disc, or a chain of
/// segments (an edge). Equal shapes need no new fixtures, so shapes compare by value.
/// </summary>
internal sealed class ColliderShape : IEquatable<ColliderShape>
{
    private ColliderShape(ColliderShapeKind kind, Vector2[] points, float radius, bool isSensor)
    {
        Kind = kind;
        Points = points;
        Radius = radius;
        IsSensor = isSensor;
    }

    public ColliderShapeKind Kind { get; }

    /// <summary>Corners, chain points, or the disc's centre, in the body's frame.</summary>
    public Vector2[] Points { get; }

    public float Radius { get; }

    public bool IsSensor { get; }

    /// <summary>The collider's outline as seen from <paramref name="frame"/>; null for a collider type physics does not know.</summary>
    public static ColliderShape? Of(Collider2D collider, Pose2D frame) => collider switch
    {
        BoxCollider2D box => new ColliderShape(ColliderShapeKind.Polygon, ToFrame(box.GetWorldCorners(), frame), 0f, box.IsTrigger),
        CircleCollider2D circle => new ColliderShape(ColliderShapeKind.Circle, [frame.ToLocal(circle.WorldCenter)], circle.WorldRadius, circle.IsTrigger),
        EdgeCollider2D edge => new ColliderShape(ColliderShapeKind.Chain, ToFrame(EdgeWorldPoints(edge), frame), 0f, edge.IsTrigger),
        _ => null,
    };

    /// <summary>Same kind and same number of points: the fixtures can be reshaped in place, keeping their contacts.</summary>
    public bool SameLayout(ColliderShape other) => Kind == other.Kind && Points.Length == other.Points.Length && IsSensor == other.IsSensor;

    public bool Equals(ColliderShape? other) =>
        other != null && SameLayout(other) && Radius == other.Radius && Points.AsSpan().SequenceEqual(other.Points);

    public override bool Equals(object? obj) => Equals(obj as ColliderShape);

    public override int GetHashCode() => HashCode.Combine(Kind, Points.Length, Radius);

    private static Vector2[] EdgeWorldPoints(EdgeCollider2D edge)
    {
        Transform transform = edge.Transform;
        var world = new Vector2[edge.PointCount];
        for (int i = 0; i < world.Length; i++)
        {
            Vector3 p = transform.TransformPoint(new Vector3(edge.Points[i] + edge.Offset, 0f));
            world[i] = new Vector2(p.X, p.Y);
        }
        return world;
    }

    private static Vector2[] ToFrame(Vector2[] world, Pose2D frame)
    {
        for (int i = 0; i < world.Length; i++)
        {
            world[i] = frame.ToLocal(world[i]);
        }
        return world;
    }
}
