/*
 * Measures the hint panel's layout in three passes over one scene: unpaid, paid, then unpaid
 * again. The world rects from the first pass are the baseline for the other two, so the passes
 * must run in this order. Each pass steps one frame after showing and before any rect is read.
 */
using Engine.Rendering;
using Engine.UI;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class HintPanelTests
{
    // Whichever way the vertical axis points: the space between two rects one above the other, and between a rect
    // inside another and the nearer edge of it.
    private static float Between(Rect upper, Rect lower) => MathF.Min(MathF.Abs(upper.Y - lower.YMax), MathF.Abs(lower.Y - upper.YMax));

    /// <summary>
    /// An inner rect spanning 20 to 60 in an outer one spanning 0 to 100 gives min(20, 40) = 20.
    /// Only the nearer edge counts, so the far gap may change freely when the panel shrinks.
    /// </summary>
    private static float Margin(Rect inner, Rect outer) => MathF.Min(MathF.Abs(inner.Y - outer.Y), MathF.Abs(inner.YMax - outer.YMax));

    [Fact]
    public void Paid_for_the_panel_closes_up_over_the_watch_button_and_shown_unpaid_again_it_is_laid_out_as_before()
    {
        using var s = new ScreenScene();
        HintView view = s.Screens.Hint.GetView<HintView>()!;
        RectTransform panel = RectTransform.Of(view.btnClose!.Transform.Parent!.SceneObject);

        s.Screens.Hint.Show();
        s.Host.Step();
        (Rect text, Rect ads, Rect close, Rect box) = (view.textHint!.RectTransform.WorldRect, view.btnAds!.RectTransform.WorldRect,
            view.btnClose.RectTransform.WorldRect, panel.WorldRect);
        s.Screens.Hint.Hide();

        s.Screens.Hint.ShowPaid();
        s.Host.Step();
        Assert.False(view.btnAds.SceneObject.ActiveSelf);
        Rect paidText = view.textHint.RectTransform.WorldRect;
        Rect paidClose = view.btnClose.RectTransform.WorldRect;
        // The close button must take the watch button's place under the text, at the same gap; the
        // tolerance is one unit.
        Assert.Equal(Between(text, ads), Between(paidText, paidClose), 1f);
        Assert.Equal(Margin(close, box), Margin(paidClose, panel.WorldRect), 1f);
        // The panel must lose more than the button's own height, because one of the two gaps
        // beside the button goes with it.
        Assert.True(panel.WorldRect.Height < box.Height - ads.Height);
        s.Screens.Hint.Hide();

        s.Screens.Hint.Show();
        s.Host.Step();
        Assert.True(view.btnAds.SceneObject.ActiveSelf);
        // This comparison is exact, so any leftover from the paid layout, however small, fails it.
        Assert.Equal((text, close, box), (view.textHint.RectTransform.WorldRect, view.btnClose.RectTransform.WorldRect, panel.WorldRect));
    }
}
