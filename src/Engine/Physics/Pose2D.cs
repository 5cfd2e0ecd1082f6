using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A position in the x-y plane and a turn about z (radians): what a 2D body knows of its transform.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    public static Pose2D Of(Transform transform)
    {
        Vector3 position = transform.Position;
        Vector3 right = transform.Right;
        return new Pose2D(new Vector2(position.X, position.Y), MathF.Atan2(right.Y, right.X));
    }

    /// <summary>A world point seen from this pose (no scale).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Vector2 d = world - Position;
        float cos = MathF.Cos(Angle), sin = MathF.Sin(Angle);
        return new Vector2(cos * d.X + sin * d.Y, -sin * d.X + cos * d.Y);
    }
}
