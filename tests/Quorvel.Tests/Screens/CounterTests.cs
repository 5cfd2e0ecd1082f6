/*
 * Runs the light counter and the idle hint pulse of the resource screen through one continuous
 * session on a headless host. Currency is changed and the view's text read back, then host time is
 * stepped across the idle limit. The steps share one clock and one balance, so each expectation
 * depends on the steps above it.
 */
using Engine.Hosting;
using Engine.Objects;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class CounterTests
{
    [Fact]
    public void The_counter_follows_the_light_rounded_up_while_shown_and_the_hint_pulses_after_five_idle_seconds()
    {
        using var s = new ScreenScene();
        var hint = new SceneObject("Hint", s.Host).AddComponent<ScaleTransition>();
        s.Screens.Resource.View!.hintTransitionScale = hint;
        s.Currencies.SetAmount(CurrencyType.Light, 1.2f);
        s.Screens.Resource.Show();
        ResourceView view = s.Screens.Resource.View;
        Assert.Equal("2", view.lightText!.Value);
        s.Currencies.Source(CurrencyType.Light, 3);
        Assert.Equal("5", view.lightText.Value);

        // 4.9 s stays just short of the limit; the next 0.2 s makes 5.1 s and crosses it.
        s.Host.StepSeconds(4.9f);
        Assert.False(hint.IsPulsing);
        s.Host.StepSeconds(0.2f);
        Assert.True(hint.IsPulsing);
        s.Host.Tap(new System.Numerics.Vector2(500, 500));
        s.Host.Step();
        Assert.False(hint.IsPulsing);
        // Idling past the limit again does not bring the pulse back; it takes the
        // OnPlayAimationHint call below to arm it once more.
        s.Host.StepSeconds(6f);
        Assert.False(hint.IsPulsing);

        s.Screens.Resource.OnPlayAimationHint();
        s.Host.StepSeconds(5.1f);
        Assert.True(hint.IsPulsing);

        // The balance goes from 5 to 6 here, so a hidden screen that still followed it would show
        // "6".
        s.Screens.Resource.Hide();
        s.Currencies.Source(CurrencyType.Light, 1);
        Assert.Equal("5", view.lightText.Value);
    }
}
