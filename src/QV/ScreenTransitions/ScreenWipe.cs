using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace QV.ScreenTransitions;

/// <summary>
/// A full-screen image wiped across the screen by its horizontal fill: in, it grows from the left edge until it covers
/// the screen; out, it shrinks towards the right edge until the screen is clear. Each end raises
/// <see cref="OnTransitionComplete"/>.
/// </summary>
public sealed class ScreenWipe : Component, IScreenTransition
{
    private Tween? running;

    /// <summary>The image wiped; it should stretch over the whole screen.</summary>
    public Image? Image { get; set; }

    /// <summary>Seconds one wipe takes.</summary>
    public float Duration { get; set; } = 0.4f;

    public Ease Ease { get; set; } = Ease.InOutQuad;

    /// <summary>Raised when an in- or out-transition has finished.</summary>
    public UIEvent OnTransitionComplete { get; } = new();

    public void TransitionIn() => Play(FillOrigin.Left, from: 0f, to: 1f);

    /// <summary>Puts the wipe where its out-transition starts: covering the whole screen.</summary>
    public void InitTransitionOut()
    {
        running?.Kill();
        if (Image != null)
        {
            Image.FillMethod = FillMethod.Horizontal;
            Image.FillAmount = 1f;
        }
    }

    public void TransitionOut() => Play(FillOrigin.Right, from: Image?.FillAmount ?? 1f, to: 0f);

    private void Play(FillOrigin origin, float from, float to)
    {
        running?.Kill();
        Image? image = Image;
        if (image == null)
        {
            Host.Log.Error("Screen wipe " + Name + " has no image.");
            OnTransitionComplete.Invoke();
            return;
        }
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = from;
        running = image.FillTo(to, Duration).SetEase(Ease).OnComplete(OnTransitionComplete.Invoke);
    }
}
