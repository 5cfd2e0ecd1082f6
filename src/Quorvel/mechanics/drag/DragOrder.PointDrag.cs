using System.Numerics;

namespace Quorvel.Commands;

public partial class DragOrder
{
    /// <summary>A right or wrong point of the order.</summary>
    public sealed class PointDrag(Vector3 targetPos, float sizeX, float sizeY, float distanceLimitedVibration)
        : DropPoint(targetPos, sizeX, sizeY, distanceLimitedVibration);
}
