/*
 * Stores centre and size and derives the corners on each call, so Contains and Intersects need
 * sizes that are not negative, or Min would exceed Max.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box given by its centre and size. Containment and intersection include the faces.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        Vector3 min = Min, max = Max, otherMin = other.Min, otherMax = other.Max;
        // Boxes 2 wide centred at x = 0 and x = 2 share x = 1 and therefore intersect.
        return min.X <= otherMax.X && max.X >= otherMin.X && min.Y <= otherMax.Y && max.Y >= otherMin.Y && min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }
}
