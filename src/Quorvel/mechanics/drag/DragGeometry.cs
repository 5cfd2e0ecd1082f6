using System.Numerics;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// The flat boxes of the drag mechanics. Boxes have no depth and positions are tested at z = 0, so a box whose centre
/// lies off z = 0 never contains anything.
/// </summary>
internal static class DragGeometry
{
    /// <summary>The position as the boxes see it: x and y, with z = 0.</summary>
    public static Vector3 Flat(Vector3 position) => position with { Z = 0f };

    /// <summary>A box of depth 0 around <paramref name="center"/>.</summary>
    public static Bounds Box(Vector3 center, float sizeX, float sizeY) => new(center, new Vector3(sizeX, sizeY, 0f));

    /// <summary>The centre of a trigger area: the world point's x and y plus the offset, at z = 0.</summary>
    public static Vector3 TriggerCenter(World world, string pointName, Vector2 offset)
    {
        Vector3 point = world.FindPoint(pointName).Position;
        return new Vector3(point.X + offset.X, point.Y + offset.Y, 0f);
    }
}
