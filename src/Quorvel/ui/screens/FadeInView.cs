using Engine.Tweening;

namespace Quorvel.UI.Screens;

/// <summary>
/// A view that starts transparent and fades in over <see cref="FadeDuration"/> seconds whenever it is shown. Its
/// buttons take presses only once it is half shown: these screens open over play, and a tap meant for the level a
/// moment earlier must not pick a choice the player has not yet seen (decline the second chance, go home).
/// </summary>
public abstract class FadeInView : ScreenView
{
    /// <summary>The share of the fade after which the buttons take presses.</summary>
    public const float PressableFrom = 0.5f;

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
        CanvasGroup.Interactable = false;
        fade = CanvasGroup.FadeTo(1f, FadeDuration).OnUpdate(() => CanvasGroup.Interactable |= CanvasGroup.Alpha >= PressableFrom);
    }

    public override void Hide()
    {
        fade?.Kill();
        base.Hide();
    }
}
