using Engine.Tweening;

namespace Quorvel.UI.Screens;

/// <summary>A view that starts transparent and fades in over <see cref="FadeDuration"/> seconds whenever it is shown.</summary>
public abstract class FadeInView : ScreenView
{
    private Tween? fade;

    public float FadeDuration { get; set; } = 1f;

    public override void Initialize()
    {
        base.Initialize();
        CanvasGroup.Alpha = 0f;
    }

    public override void Show()
    {
        base.Show();
        fade?.Kill();
        CanvasGroup.Alpha = 0f;
        fade = CanvasGroup.FadeTo(1f, FadeDuration);
    }

    public override void Hide()
    {
        fade?.Kill();
        base.Hide();
    }
}
