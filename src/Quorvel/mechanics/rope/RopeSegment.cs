using System.Numerics;

namespace Roper;

/// <summary>One simulated point of a rope: where it is now and where it was one physics step ago.</summary>
public struct RopeSegment
{
    public Vector2 posNow;
    public Vector2 posOld;

    public RopeSegment(Vector2 pos)
    {
        posNow = pos;
        posOld = pos;
    }
}
