using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Where a sprite's corners land in the world, carried by its object's full pose (rotations, the turn about y, scale).</summary>
internal static class SpriteGeometry
{
    public static (Vector2 Bl, Vector2 Tl, Vector2 Tr, Vector2 Br) WorldCorners(Transform transform, Sprite sprite)
    {
        Rect local = sprite.LocalBounds;
        Matrix4x4 m = transform.LocalToWorld;
        return (At(m, local.X, local.Y), At(m, local.X, local.YMax), At(m, local.XMax, local.YMax), At(m, local.XMax, local.Y));
    }

    private static Vector2 At(Matrix4x4 m, float x, float y)
    {
        Vector3 w = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(w.X, w.Y);
    }
}
