/*
 * Checks how ChangeHeart notices drain the heart gauge by thirds, with a new HudStage for each
 * test and host time stepped between notices.
 */
using Quorvel.UI.Screens;
using Quorvel.Views;

namespace Quorvel.Tests.Hud;

public sealed class HeartGaugeTests : IDisposable
{
    private readonly HudStage s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void A_wrong_touch_while_the_last_one_is_still_costing_its_heart_costs_nothing()
    {
        s.Notify(TOPPICNAME.ChangeHeart);
        // Only 0.1 s passes, so the second notice arrives while the first is still being handled.
        // Counting both would leave 1/3 instead of the expected 2/3.
        s.Host.StepSeconds(0.1f);
        s.Notify(TOPPICNAME.ChangeHeart);
        s.Host.StepSeconds(0.5f);

        Assert.Equal(2f / 3f, s.Presenter.ImgHeart!.FillAmount, 4);
        Assert.True(s.Presenter.receivedNoti);
    }

    [Fact]
    public void The_third_wrong_touch_opens_the_second_chance_with_the_gauge_refilled_and_the_level_shut_off()
    {
        var second = s.Presenter.GetViewPresenter<SeconChancePresentor>()!;
        for (int i = 0; i < 2; i++)
        {
            s.Notify(TOPPICNAME.ChangeHeart);
            s.Host.StepSeconds(0.3f);
        }
        Assert.Equal(1f / 3f, s.Presenter.ImgHeart!.FillAmount, 4);
        Assert.False(second.IsShowing);

        // The gauge stands at 1/3, so this touch takes the last heart; the full gauge read below
        // therefore comes from the refill.
        s.Notify(TOPPICNAME.ChangeHeart);
        s.Host.StepSeconds(0.3f);

        Assert.True(second.IsShowing);
        Assert.Equal(1f, s.Presenter.ImgHeart.FillAmount);
        Assert.Contains("game lose", s.Log.Errors);
        Assert.False(s.Gate.Enabled);
        Assert.True(s.Gate.Blocker!.ActiveSelf);
    }
}
