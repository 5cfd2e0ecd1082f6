using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens of what renderers draw. A target that is a component ends its tween quietly when destroyed.</summary>
public static class RenderingTweens
{
    /// <summary>Tweens the opacity of a sprite, text, image or canvas group.</summary>
    public static Tween FadeTo(this IFadeable target, float alpha, float duration) =>
        TweenRunner.For(target).To(() => target.Alpha, v => target.Alpha = v, alpha, duration).SetTarget(target);

    /// <summary>Tweens how much of an image is drawn.</summary>
    public static Tween FillTo(this IFillable target, float amount, float duration) =>
        TweenRunner.For(target).To(() => target.FillAmount, v => target.FillAmount = v, amount, duration).SetTarget(target);
}
