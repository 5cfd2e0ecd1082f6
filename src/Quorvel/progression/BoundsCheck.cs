using Engine.Physics;

namespace Quorvel.Models.Runtime;

/// <summary>One touch area registered in the current level, and whether the player has found it.</summary>
public class BoundsCheck
{
    public bool CheckedPoint;

    public Bounds Bounds;

    public BoundsCheck(bool check, Bounds bounds)
    {
        CheckedPoint = check;
        Bounds = bounds;
    }
}
