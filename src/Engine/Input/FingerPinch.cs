using System.Numerics;

namespace Engine.Input;

/// <summary>
/// How the two fingers that have been on the screen longest moved this frame, in screen pixels.
/// With fewer than two fingers it is <see cref="None"/>: not pinching, scale 1, twist 0.
/// </summary>
/// <param name="IsPinching">True when two fingers are on the screen.</param>
/// <param name="Center">The point midway between the fingers.</param>
/// <param name="LastCenter">That point in the previous frame.</param>
/// <param name="Distance">The distance between the fingers.</param>
/// <param name="LastDistance">That distance in the previous frame.</param>
/// <param name="TwistDegrees">How far the line from the first finger to the second turned, counter-clockwise positive, in (-180, 180].</param>
public readonly record struct FingerPinch(bool IsPinching, Vector2 Center, Vector2 LastCenter, float Distance, float LastDistance, float TwistDegrees)
{
    public static readonly FingerPinch None = default;

    /// <summary>This frame's distance over the last one: above 1 when the fingers spread; 1 when there is nothing to compare.</summary>
    public float Scale => LastDistance > 0f && Distance > 0f ? Distance / LastDistance : 1f;

    /// <summary>How far the fingers spread (positive) or closed this frame, in pixels.</summary>
    public float DistanceDelta => Distance - LastDistance;

    /// <summary>Builds the pinch of two fingers from their positions this frame and last frame.</summary>
    public static FingerPinch Between(Vector2 a, Vector2 lastA, Vector2 b, Vector2 lastB)
    {
        Vector2 now = b - a;
        Vector2 before = lastB - lastA;
        float twist = 0f;
        if (now != Vector2.Zero && before != Vector2.Zero)
        {
            float radians = MathF.Atan2(Cross(before, now), Vector2.Dot(before, now));
            twist = radians * (180f / MathF.PI);
        }
        return new FingerPinch(true, (a + b) / 2f, (lastA + lastB) / 2f, now.Length(), before.Length(), twist);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
