using System.Numerics;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using QV.ScreenTransitions;

namespace Quorvel.UI.Screens;

/// <summary>
/// Slides its object in from <see cref="Offset"/> away from where the template placed it, and out again; with a
/// <see cref="Group"/> it fades that group in and out over the same time (a backdrop slides by no offset and only fades).
/// </summary>
public sealed class SlideTransition : Component, IScreenTransition
{
    private Vector3 rest;
    private Tween? move;
    private Tween? fade;

    /// <summary>Where the object starts the in-transition and ends the out-transition, from its resting place, in canvas units.</summary>
    public Vector2 Offset { get; set; } = new(0f, -1920f);

    public CanvasGroup? Group { get; set; }

    public float Duration { get; set; } = 0.35f;

    public Ease EaseIn { get; set; } = Ease.OutBack;

    public Ease EaseOut { get; set; } = Ease.InQuad;

    public UIEvent OnTransitionInComplete { get; } = new();

    public UIEvent OnTransitionOutComplete { get; } = new();

    public void TransitionIn() => Play(from: Away, to: rest, alpha: 1f, EaseIn, OnTransitionInComplete);

    public void TransitionOut() => Play(from: Transform.LocalPosition, to: Away, alpha: 0f, EaseOut, OnTransitionOutComplete);

    protected override void Awake() => rest = Transform.LocalPosition;

    private Vector3 Away => rest + new Vector3(Offset, 0f);

    private void Play(Vector3 from, Vector3 to, float alpha, Ease ease, UIEvent done)
    {
        move?.Kill();
        fade?.Kill();
        Transform.LocalPosition = from;
        move = Transform.MoveLocalTo(to, Duration).SetEase(ease).OnComplete(done.Invoke);
        if (Group != null)
        {
            fade = Group.FadeTo(alpha, Duration);
        }
    }
}
