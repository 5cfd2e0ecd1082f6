using System.Numerics;
using Engine.Objects;

namespace Engine.Tweening;

/// <summary>Turns a transform by an angle about its own z axis, relative to its rotation when the tween begins.</summary>
internal sealed class LocalZRotationTween(TweenRunner runner, float duration, Transform transform, float degrees)
    : Tween(runner, duration)
{
    private Quaternion start;

    private protected override void Begin() => start = transform.LocalRotation;

    private protected override void Apply(float eased) =>
        transform.LocalRotation = start * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * eased * (MathF.PI / 180f));
}
