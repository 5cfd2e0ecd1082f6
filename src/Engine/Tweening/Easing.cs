/*
 * Maps the progress of a tween cycle to the fraction its value is blended by. Evaluate clamps the
 * progress and picks the curve; Out forms mostly mirror an In form as 1 - f(1 - t), and InOut
 * forms join two half-size curves at t = 0.5. Tween calls it on each step that does not finish the
 * tween, passing 1 - t on backward cycles. There is no shared mutable state.
 */
namespace Engine.Tweening;

/// <summary>The curves of <see cref="Ease"/> (Robert Penner's set).</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    private const float Back = 1.70158f;
    /// <summary>
    /// About 2.595, a larger overshoot for the joined curve, whose halves are drawn at half height.
    /// </summary>
    private const float BackInOut = Back * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1): 0 at 0 and 1 at 1, possibly outside 0..1 between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Keeps the square roots of the circular curves real; NaN passes through the clamp.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float PowerIn(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// PowerIn turned half round: t = 0.5 with power 2 gives 1 - 0.25 = 0.75.
    /// </summary>
    private static float PowerOut(float t, int power) => 1f - MathF.Pow(1f - t, power);

    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f * t, power) / 2f : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    private static float InOutExpo(float t)
    {
        // The formula alone gives 2^-10 / 2, about 0.0005, at 0, so the ends are returned exactly.
        if (t is 0f or 1f)
        {
            return t;
        }
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;

    /// <summary>
    /// Dips below 0 before rising: t = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * ((Back + 1f) * t - Back);

    private static float InOutBack(float t)
    {
        // Runs 0..2, so each half spans one unit; both branches give 0.5 at u = 1.
        float u = 2f * t;
        return t < 0.5f
            ? u * u * ((BackInOut + 1f) * u - BackInOut) / 2f
            : ((u - 2f) * (u - 2f) * ((BackInOut + 1f) * (u - 2f) + BackInOut) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        if (t is 0f or 1f)
        {
            return t;
        }
        // The sine is -1 at t = 1, so the negated product arrives at 1 while the power term grows
        // the swing.
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    private static float InOutElastic(float t)
    {
        if (t is 0f or 1f)
        {
            return t;
        }
        // The wave is -1 at t = 0.5, where both branches below meet at 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, 10f - 20f * t) * wave / 2f + 1f;
    }

    private static float OutBounce(float t)
    {
        // Equals d * d, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            // Centres the parabola on this arc's lowest point, 0.75; at t = 2 / d it is back at
            // 0.25 + 0.75 = 1. Later arcs follow the same pattern with shallower dips.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        // The last arc ends at t = 1 with 0.015625 + 0.984375 = 1.
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
