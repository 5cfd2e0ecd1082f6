using System.Numerics;

namespace Engine.Physics;

/// <summary>A disc of <see cref="Radius"/> centred on <see cref="Collider2D.Offset"/>, scaled by the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Local units; negative counts as its magnitude.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeAssigned = true;
        }
    }

    /// <summary>The centre in world x-y.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Offset, LocalToWorld2D());

    /// <summary>The radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            return MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint) => Vector2.Distance(worldPoint, WorldCenter) <= WorldRadius;
}
