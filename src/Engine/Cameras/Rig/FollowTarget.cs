using System.Numerics;
using Engine.Objects;

namespace Engine.Cameras.Rig;

/// <summary>
/// An object a <see cref="CameraRig"/> follows, with how much it pulls the camera along each axis and the offset
/// from its position that the camera aims at. Its pull fades in when it is added and out when it is removed.
/// </summary>
public sealed class FollowTarget
{
    private float fade;
    private float fadeRate;

    internal FollowTarget(Transform transform, float influenceX, float influenceY, Vector2 offset, float transitionSeconds)
    {
        Transform = transform;
        InfluenceX = influenceX;
        InfluenceY = influenceY;
        Offset = offset;
        FadeTo(1f, transitionSeconds);
    }

    public Transform Transform { get; }

    /// <summary>The weight of this target in the horizontal average of all targets.</summary>
    public float InfluenceX { get; internal set; }

    /// <summary>The weight of this target in the vertical average of all targets.</summary>
    public float InfluenceY { get; internal set; }

    /// <summary>Added to the target's position to make the point the camera aims at.</summary>
    public Vector2 Offset { get; internal set; }

    /// <summary>True while the target is fading out after it was removed.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>How far the target's pull has faded in: 0 to 1.</summary>
    public float Fade => fade;

    internal Vector2 Aim => new Vector2(Transform.Position.X, Transform.Position.Y) + Offset;

    internal bool IsGone => IsLeaving && fade <= 0f;

    internal void Leave(float transitionSeconds)
    {
        IsLeaving = true;
        FadeTo(0f, transitionSeconds);
    }

    internal void Return(float transitionSeconds)
    {
        IsLeaving = false;
        FadeTo(1f, transitionSeconds);
    }

    internal void Advance(float deltaTime)
    {
        float goal = IsLeaving ? 0f : 1f;
        fade = fadeRate <= 0f ? goal : MoveTowards(fade, goal, fadeRate * deltaTime);
    }

    private void FadeTo(float goal, float transitionSeconds)
    {
        if (transitionSeconds <= 0f)
        {
            fade = goal;
            fadeRate = 0f;
            return;
        }
        fadeRate = 1f / transitionSeconds;
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
