using Engine.Objects;
using Engine.Tweening;
using QV.ScreenTransitions;

namespace Quorvel.UI.Screens;

/// <summary>A pulse: in, its object grows to <see cref="PulseScale"/> and back, over and over; out, it settles at its own scale.</summary>
public sealed class ScaleTransition : Component, IScreenTransition
{
    private float restScale = 1f;
    private Tween? pulse;

    public float PulseScale { get; set; } = 1.15f;

    /// <summary>Seconds of one grow (and of one shrink).</summary>
    public float Duration { get; set; } = 0.45f;

    public bool IsPulsing => pulse is { IsActive: true };

    public void TransitionIn()
    {
        Stop();
        pulse = Transform.ScaleTo(restScale * PulseScale, Duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void TransitionOut()
    {
        Stop();
        Transform.LocalScale = new System.Numerics.Vector3(restScale);
    }

    protected override void Awake() => restScale = Transform.LocalScale.X;

    protected override void OnDisable() => TransitionOut();

    private void Stop()
    {
        pulse?.Kill();
        pulse = null;
    }
}
