using System.Numerics;
using Engine.Objects;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation; each ends quietly when the transform's object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Runner(transform).To(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector3 position, float duration) =>
        Runner(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, position, duration).SetTarget(transform);

    /// <summary>Moves the world x coordinate alone.</summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Runner(transform).To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, duration)
            .SetTarget(transform);

    /// <summary>Moves the world y coordinate alone.</summary>
    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Runner(transform).To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration)
            .SetTarget(transform);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Runner(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration).SetTarget(transform);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Scales the local x axis alone.</summary>
    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        Runner(transform).To(() => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, x, duration)
            .SetTarget(transform);

    /// <summary>Scales the local y axis alone.</summary>
    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        Runner(transform).To(() => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, y, duration)
            .SetTarget(transform);

    /// <summary>Turns to a world rotation given as Euler angles in degrees, the short way round.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(() => transform.Rotation, q => transform.Rotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration, Quaternion.Slerp)
            .SetTarget(transform);

    /// <summary>Turns to a rotation relative to the parent given as Euler angles in degrees, the short way round.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(
                () => transform.LocalRotation, q => transform.LocalRotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration, Quaternion.Slerp)
            .SetTarget(transform);

    /// <summary>
    /// Turns by <paramref name="degrees"/> about the transform's own z axis, relative to its rotation when the tween
    /// begins; angles beyond 180 turn the long way (360 is a full turn).
    /// </summary>
    public static Tween RotateZBy(this Transform transform, float degrees, float duration)
    {
        TweenRunner runner = Runner(transform);
        return runner.Add(new LocalZRotationTween(runner, duration, transform, degrees)).SetTarget(transform);
    }

    private static TweenRunner Runner(Transform transform) => transform.SceneObject.Host.Tweens;
}
