/*
 * Checks which touches on the view CameraTrigger reports as a tap, and what it sends. The touch
 * going down notifies CloseHint and its lift notifies OnClick; PictureViews records both in
 * Notices, and Clicks picks out the taps. The tests play fingers on the host and then read these
 * lists.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Views;

namespace Quorvel.Tests.Cameras;

public class CameraTriggerTests
{
    /// <summary>
    /// At 0.01 seconds a frame, 30 held frames are 0.3 seconds and still a tap, while 31 are not.
    /// </summary>
    private const float FrameDelta = 0.01f;

    public static TheoryData<int, Vector2, bool> Touches => new()
    {
        { 1, Vector2.Zero, true },
        { 30, Vector2.Zero, true },
        { 31, Vector2.Zero, false },
        { 5, new Vector2(1, 0), false },
        { 5, new Vector2(0, -1), false },
        { 5, new Vector2(0.5f, 0), false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_tap_is_one_still_touch_of_at_most_three_tenths_of_a_second(int heldFrames, Vector2 moveBy, bool isTap)
    {
        var views = new PictureViews(FrameDelta);
        HeadlessHost host = views.Host;

        host.Down(PictureViews.OnView);
        if (moveBy != Vector2.Zero)
        {
            host.Move(PictureViews.OnView + moveBy);
            // The move takes a frame of its own, so it comes off the hold: 5 held frames leave
            // Step(3) after the move.
            heldFrames--;
        }
        host.Step(heldFrames - 1);
        host.Up();

        Assert.Equal(isTap ? 1 : 0, views.Clicks.Count());
    }

    [Fact]
    public void A_tap_sends_its_screen_position_and_the_zoom_camera_and_the_touch_closes_the_hint()
    {
        var views = new PictureViews();

        views.Host.Down(PictureViews.OnView);
        Assert.Equal([TOPPICNAME.CloseHint], views.Notices.Select(n => n.Topic));
        views.Host.Up();

        GameContent click = Assert.Single(views.Clicks);
        Assert.Equal(new Vector3(PictureViews.OnView, 0), click.PositionOnClick);
        Assert.Same(views.Zoom, click.Camera);
    }

    [Fact]
    public void A_touch_while_a_second_finger_is_on_the_screen_is_ignored()
    {
        var views = new PictureViews();
        HeadlessHost host = views.Host;

        host.Down(new Vector2(100, 100), id: 1);
        host.Tap(PictureViews.OnView);
        host.Up(id: 1);
        // With the other finger already down not even the hint is closed. Below, only the clicks
        // are checked, because there the touch began alone.
        Assert.Empty(views.Notices);

        // A second finger that comes down during the touch spoils its lift as well.
        host.Down(PictureViews.OnView);
        host.Down(new Vector2(100, 100), id: 1);
        host.Up();
        host.Up(id: 1);
        Assert.Empty(views.Clicks);
    }

    [Fact]
    public void A_touch_that_goes_far_and_comes_back_to_where_it_started_still_taps()
    {
        var views = new PictureViews();

        // Only where the touch ends counts against its start, so the 60 pixel detour does no harm,
        // whereas ending half a pixel away does.
        views.Host.Drag([PictureViews.OnView, PictureViews.OnView + new Vector2(60, 0), PictureViews.OnView]);

        Assert.Single(views.Clicks);
    }
}
