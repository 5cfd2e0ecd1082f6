using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Where a sprite's rectangle lands in the world, carried by its object's full pose (rotations, the turn about y,
/// scale): its four corners and the axis-aligned rectangle that holds them.
/// </summary>
public readonly record struct WorldQuad(Vector2 Bl, Vector2 Tl, Vector2 Tr, Vector2 Br)
{
    /// <summary>The corners of <paramref name="local"/> (in the object's space) carried by <paramref name="transform"/>.</summary>
    public static WorldQuad Of(Transform transform, Rect local)
    {
        Matrix4x4 m = transform.LocalToWorld;
        return new WorldQuad(At(m, local.X, local.Y), At(m, local.X, local.YMax), At(m, local.XMax, local.YMax), At(m, local.XMax, local.Y));
    }

    /// <summary>The smallest axis-aligned rectangle that holds the four corners.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 min = Vector2.Min(Vector2.Min(Bl, Tl), Vector2.Min(Tr, Br));
            Vector2 max = Vector2.Max(Vector2.Max(Bl, Tl), Vector2.Max(Tr, Br));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    private static Vector2 At(Matrix4x4 m, float x, float y)
    {
        Vector3 w = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(w.X, w.Y);
    }
}
