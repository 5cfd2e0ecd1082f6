/*
 * Checks the easing curves as pure functions of a progress from 0 to 1, then checks which curve a
 * tween uses when none is set. The ends are tested for every curve, and chosen points in between
 * tell apart curves that share those ends.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    // Reference points of the standard curves, so that a wrong formula shows even when its ends are right.
    public static TheoryData<Ease, float, float> MidPoints => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutCubic, 0.75f, 0.9375f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuint, 0.25f, 0.015625f },
        { Ease.InSine, 0.5f, 0.29289f },
        { Ease.InOutSine, 0.25f, 0.14645f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.InOutExpo, 0.75f, 0.984375f },
        { Ease.OutCirc, 0.5f, 0.86603f },
        { Ease.InBack, 0.5f, -0.08770f },
        { Ease.OutBack, 0.5f, 1.08770f },
        { Ease.InOutBack, 0.25f, -0.09968f },
        { Ease.OutElastic, 0.1f, 1.25f },
        { Ease.InOutElastic, 0.5f, 0.5f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.InOutBounce, 0.25f, 0.1171875f },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Four decimals are compared because some expected values, such as 0.29289, are themselves
    /// rounded to five.
    /// </summary>
    [Theory]
    [MemberData(nameof(MidPoints))]
    public void CurvesPassThroughTheirReferencePoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// One frame of 0.25 s is half of the 0.5 s duration, and OutQuad at 0.5 is 1 - 0.5 * 0.5 =
    /// 0.75, where a linear tween would give 0.5.
    /// </summary>
    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.25f;
        float value = 0;
        Tween tween = host.Tweens.To(() => value, v => value = v, 1f, 0.5f);
        host.Step();

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, value, 5);
    }
}
