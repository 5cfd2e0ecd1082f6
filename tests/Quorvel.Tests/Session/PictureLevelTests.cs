/*
 * Plays the two-view picture level by tapping screen positions, then reads the HUD and the log.
 * The helpers turn a point given relative to a view's centre into pixels on the 1080 x 1920 stage,
 * so taps pass through the same input path as a finger. The last test leaves the tapping to the
 * Autoplayer.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Autoplay;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Session;

/// <summary>The picture level played through the real finger path: taps on the views, the HUD's hearts and markers.</summary>
public class PictureLevelTests
{
    // 1920 pixels show 22 world units; the views centre on world y 5.42 (upper) and -1.9 (lower).
    private const float PixelsPerUnit = 1920f / 22f;

    /// <summary>
    /// Screen y grows upwards from the bottom, with the world origin at (540, 960). OnUpperView(0,
    /// -3) is world y 2.42, so the tap lands near (540, 1171).
    /// </summary>
    private static Vector2 OnUpperView(float x, float y) => new(540 + x * PixelsPerUnit, 960 + (y + 5.42f) * PixelsPerUnit);

    /// <summary>
    /// OnLowerView(-2, 1) is world y -0.9, which lands near (365, 881).
    /// </summary>
    private static Vector2 OnLowerView(float x, float y) => new(540 + x * PixelsPerUnit, 960 + (y - 1.9f) * PixelsPerUnit);

    [Fact]
    public void Three_wrong_taps_cost_the_three_hearts_and_open_the_second_chance_with_the_gauge_refilled()
    {
        var stage = new SessionStage("Session/Picture");
        stage.SettleLoading();
        var fills = new List<float>();

        for (int i = 0; i < 3; i++)
        {
            stage.Host.Tap(OnUpperView(0, -3));
            // Heart notices a tenth of a second apart count as one, so the taps are spaced widely
            // enough for each to cost a heart.
            stage.Host.StepSeconds(0.6f);
            fills.Add(stage.Hud.ImgHeart!.FillAmount);
        }

        // The third sample reads 1 and not 0 because the second chance has refilled the gauge by
        // then.
        Assert.Equal([0.667f, 0.333f, 1f], fills.Select(f => MathF.Round(f, 3)));
        Assert.True(stage.Hud.GetViewPresenter<SeconChancePresentor>()!.IsShowing);
        Assert.Single(stage.Errors, e => e == "game lose");
        Assert.Equal(3, stage.Errors.Count(e => e == "Touch false"));
    }

    [Fact]
    public void A_right_tap_in_either_view_finds_its_place_and_sends_a_marker_to_the_progress_row()
    {
        var stage = new SessionStage("Session/Picture");
        stage.SettleLoading();

        stage.Host.Tap(OnLowerView(-2, 1));
        stage.Host.StepSeconds(0.6f);
        stage.Host.Tap(OnUpperView(3, -2));
        stage.Host.StepSeconds(0.6f);

        Assert.Equal(2, stage.Hud.NextPoint);
        Assert.Equal(1f, stage.Hud.ImgHeart!.FillAmount);
        Assert.All(stage.Context.PlayerData.ListBonudsTouch, e => Assert.True(e.CheckedPoint));
        // Finding both places solves the level, although the HUD has room for three markers.
        Assert.Equal(1, stage.LevelCompletes);
    }

    [Fact]
    public void The_autoplayer_solves_picture_levels_one_after_another_through_the_next_level_button()
    {
        var stage = new SessionStage("Session/Picture", "Session/Picture");
        Autoplayer.Enable(stage.Host);

        Assert.True(stage.Host.StepUntil(() => stage.LevelCompletes == 2, maxFrames: 3000), "the levels were not solved");

        Assert.Equal(2, stage.Context.LevelProgression.CurrentStageId);
        Assert.Equal(["1", "2"], stage.Tracker.Finishes.Select(e => e.level));
        Assert.Equal(1f, stage.Hud.ImgHeart!.FillAmount);
        Assert.DoesNotContain("Touch false", stage.Errors);
    }
}
