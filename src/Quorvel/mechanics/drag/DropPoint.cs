using System.Numerics;
using Engine.Physics;

namespace Quorvel.Commands;

/// <summary>
/// A target of a drop: the place the actor glides to, the drop box around it and the wider vibration box within which
/// a held actor buzzes.
/// </summary>
public class DropPoint
{
    /// <summary>A point whose boxes are centred on <paramref name="targetPos"/>, the world point's position.</summary>
    public DropPoint(Vector3 targetPos, float sizeX, float sizeY, float distanceLimitedVibration)
    {
        TargetPos = targetPos;
        Bounds = DragGeometry.Box(targetPos, sizeX, sizeY);
        BoundsVibration = DragGeometry.Box(targetPos, sizeX + distanceLimitedVibration, sizeY + distanceLimitedVibration);
    }

    public Vector3 TargetPos { get; }

    /// <summary>The drop box.</summary>
    public Bounds Bounds { get; }

    /// <summary>The vibration box: the drop box grown on every side.</summary>
    public Bounds BoundsVibration { get; }

    /// <summary>Whether the last drop test found the actor in this point.</summary>
    public bool Inside { get; set; }
}
