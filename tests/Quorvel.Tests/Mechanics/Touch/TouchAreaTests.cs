/*
 * Tests TouchArea, the hidden spots that a player finds by tapping a picture shown in two views. A
 * tap in the world is mapped through the zoom camera to one picture point per view, and each
 * running area compares these with its hit box. A miss may cost a heart and show a marker, unless
 * the tap lies in a box registered on the stage. TouchStage creates and starts the areas, sends
 * the taps and counts finds, hearts and notices.
 */
using System.Numerics;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;
using Quorvel.Views;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Touch;

public class TouchAreaTests
{
    // A tap in the upper view at world (x, y + UpperView) lands on the picture point (x, y) at full width, centred.
    private const float UpperView = 5.42f;

    // A tap in the lower view at world (x, y - LowerView) lands on the same picture point.
    private const float LowerView = 1.9f;

    private readonly TouchStage stage = new();

    /// <summary>
    /// Takes picture coordinates, which hold only for a zoom camera at full width and centred.
    /// </summary>
    private void TapPicture(float x, float y) => stage.Tap(new Vector3(x, y + UpperView, 0));

    /// <summary>
    /// X and Y are rounded so that the tuple can be compared exactly; the area must have shown a
    /// marker, or Err is null.
    /// </summary>
    private static (float X, float Y, float Z, int Layer) Marker(TouchArea area)
    {
        Vector3 p = area.Err!.Transform.Position;
        return (MathF.Round(p.X, 3), MathF.Round(p.Y, 3), p.Z, area.Err.Layer);
    }

    /// <summary>
    /// A candidate is the zoom position plus (tap - view offset) times unitsSize / 10.16. In the
    /// second row the factor is 0.5, so the upper one is x = 1 + 1 * 0.5 = 1.5 and y = -0.5 + (6 -
    /// 5.42) * 0.5 = -0.21. The lower one has y = -0.5 + (6 + 1.9) * 0.5 = 3.45.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> Mappings => new()
    {
        // Zoom camera position, units size, tap in world, candidate of the upper view, candidate of the lower view.
        { Vector2.Zero, 10.16f, new Vector2(1, 6), new Vector2(1, 0.58f), new Vector2(1, 7.9f) },
        { new Vector2(1, -0.5f), 5.08f, new Vector2(1, 6), new Vector2(1.5f, -0.21f), new Vector2(1.5f, 3.45f) },
        { new Vector2(-2, 1), 10.16f, new Vector2(-3, -2), new Vector2(-5, -6.42f), new Vector2(-5, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void A_tap_maps_through_both_views_into_the_picture_and_finds_the_area_of_each_candidate(
        Vector2 zoomAt, float unitsSize, Vector2 tap, Vector2 upper, Vector2 lower)
    {
        stage.PlaceZoom(zoomAt, unitsSize);
        var (first, firstRun) = stage.Area(upper.X, upper.Y, size: 0.05f);
        var (second, secondRun) = stage.Area(lower.X, lower.Y, size: 0.05f);
        // Only 0.1 beside the first area, whose box reaches 0.025 from its centre, so a small
        // error in the mapping would show.
        var (beside, _) = stage.Area(upper.X + 0.1f, upper.Y, size: 0.05f);

        stage.Tap(new Vector3(tap, 0));
        stage.Host.Step();

        Assert.True(first.isCompleted()());
        Assert.True(second.isCompleted()());
        Assert.False(beside.isCompleted()());
        Assert.True(firstRun.IsCompletedSuccessfully && secondRun.IsCompletedSuccessfully);
        Assert.Equal([true, true, false], stage.Registered.Select(e => e.CheckedPoint));
        // One tap completes both areas, because each view's candidate is tried.
        Assert.Equal(2, stage.Finds);
        Assert.Equal(0, stage.Hearts);
    }

    [Fact]
    public void A_find_reports_the_taps_world_position_and_is_not_reported_or_charged_again()
    {
        var (area, _) = stage.Area(1, 1);

        TapPicture(1.2f, 0.9f);
        // Inside the area already found: neither a second notice nor a heart may follow.
        TapPicture(1f, 1f);

        Assert.True(area.isCompleted()());
        var find = Assert.Single(stage.Notices);
        Assert.Equal(TOPPICNAME.CollectPoint, find.Topic);
        Assert.Equal(1.2f, find.Data.PositionOnClick.X, 3);
        // The notice carries the tap's place in the world, not the picture point, so the view
        // offset is still in it.
        Assert.Equal(0.9f + UpperView, find.Data.PositionOnClick.Y, 3);
        Assert.Null(find.Data.Camera);
        Assert.Contains("Touch true", stage.Stage.Log.Informations);
    }

    [Fact]
    public void A_wrong_tap_costs_a_heart_in_every_area_that_checks_and_shows_each_marker_for_half_a_second()
    {
        var (first, _) = stage.Area(-2, 0);
        var (second, _) = stage.Area(2, 0);
        // This one does not check touches, so a wrong tap costs two hearts and not three.
        stage.Area(0, 2, checkTouch: false);

        TapPicture(0, -3);
        Assert.Equal(2, stage.Hearts);
        Assert.True(first.Err!.ActiveSelf && second.Err!.ActiveSelf);
        // On the picture where the finger was, shown only by the view that was tapped.
        Assert.Equal((0f, -3f, TrainsitionHint.MarkerZ, PictureViews.FirstPictureLayer), Marker(first));

        stage.Host.StepSeconds(0.25f);
        // A wrong tap while the markers still show is free.
        TapPicture(0, -3);
        Assert.Equal(2, stage.Hearts);

        stage.Host.StepSeconds(0.3f);
        // 0.55 seconds after the first tap the marker is gone, so the tap at 0.25 did not restart
        // its half second.
        Assert.False(first.Err.ActiveSelf);
        stage.Tap(new Vector3(1, 2 - LowerView, 0), stage.Zoom, CameraType.Camera2);
        Assert.Equal(4, stage.Hearts);
        Assert.Equal((1f, 2f, TrainsitionHint.MarkerZ, PictureViews.SecondPictureLayer), Marker(second));
        // Two areas times two charged taps; the free tap in between logs nothing.
        Assert.Equal(4, stage.Stage.Log.Entries.Count(e => e.Message == "Touch false" && e.Level == Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_tap_in_a_found_area_or_in_any_registered_box_is_free()
    {
        var (found, _) = stage.Area(-2, 0);
        var (open, _) = stage.Area(2, 0);
        TapPicture(-2, 0);

        // Each of these taps misses one of the two areas, which would charge a heart if it looked
        // at its own box alone.
        TapPicture(-2.3f, 0.2f);
        TapPicture(2.4f, -0.4f);

        Assert.Equal(0, stage.Hearts);
        Assert.True(found.isCompleted()());
        Assert.True(open.isCompleted()());
        Assert.Equal(2, stage.Finds);
    }

    [Fact]
    public void Resizing_after_execution_moves_the_hit_box_but_not_the_registered_one()
    {
        var (grown, _) = stage.Area(-2, 0, checkTouch: false);
        var (shrunk, _) = stage.Area(2, 0);
        // SetTriggerSize returns an action, hence the second call. The hit box now spans x -3.5 to
        // -0.5, while the registered one stays at -2.5 to -1.5.
        grown.SetTriggerSize(3, 3)();
        shrunk.SetTriggerSize(0.2f, 0.2f)();

        // A hit of the grown area outside its registered box lies in no registered box: the checking area charges it.
        TapPicture(-3.2f, 0);
        Assert.True(grown.isCompleted()());
        Assert.Equal(1, stage.Hearts);

        // Inside the shrunk area's registered box but outside its hit box: no find, and free.
        stage.Host.StepSeconds(0.6f);
        // The marker's half second has passed, so a free tap here is due to the registered box and
        // not to a marker still showing.
        TapPicture(2.4f, 0);
        Assert.False(shrunk.isCompleted()());
        Assert.Equal(1, stage.Hearts);
        Assert.All(stage.Registered, e => Assert.Equal(new Vector3(1, 1, 0), e.Bounds.Size));
        // The grown area is completed, yet its entry stays unchecked because the hit fell outside
        // the registered box.
        Assert.Equal([false, false], stage.Registered.Select(e => e.CheckedPoint));
    }

    [Fact]
    public void Uncompleting_makes_the_area_findable_again_while_its_entry_stays_found()
    {
        var (area, _) = stage.Area(0, 0);
        TapPicture(0, 0);

        area.UnComplete()();
        // Starting the area again registers a second entry, which the next tap marks; the first
        // keeps its mark.
        Task again = stage.Stage.Start(area);
        stage.Host.Step();
        TapPicture(0, 0);
        stage.Host.Step();

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(2, stage.Finds);
        Assert.Equal([true, true], stage.Registered.Select(e => e.CheckedPoint));
    }

    [Fact]
    public void Cleanup_cancels_the_area_which_then_hears_no_taps_and_puts_its_marker_away()
    {
        var (area, run) = stage.Area(0, 0);
        // A wrong tap first, so that a marker is showing when the cleanup comes.
        TapPicture(3, 3);
        Assert.True(area.Err!.ActiveSelf);

        Messenger.Broadcast(EventKey.CleanupTask);
        stage.Host.Step();
        TapPicture(-3, -3);
        // One tap that would be wrong and one on the area itself: after the cleanup neither adds a
        // heart nor a find.
        TapPicture(0, 0);

        Assert.True(run.IsCanceled);
        Assert.False(area.isCompleted()());
        Assert.Null(area.Err);
        Assert.Equal(1, stage.Hearts);
        Assert.Equal(0, stage.Finds);
        Assert.Empty(TouchGoals.Of(stage.Host).Areas);
    }

    [Fact]
    public void An_unknown_point_centres_the_area_on_the_origin_and_taps_without_a_zoom_camera_or_before_execution_are_ignored()
    {
        // Created but never started, so the tap on its centre does not complete it and the one at
        // (3, 3) costs nothing.
        TouchArea early = stage.Stage.Factory.TouchArea("Centre", 1, 1, 0, 0, true);
        TapPicture(0, 0);
        TapPicture(3, 3);
        TouchArea lost = stage.Stage.Factory.TouchArea("Nowhere", 1, 1, 0, 0, true);
        stage.Stage.Start(lost);
        stage.Host.Step();

        // This maps to the picture's origin, inside the lost area, and is ignored only for want of
        // a zoom camera.
        stage.Tap(new Vector3(0, UpperView, 0), zoom: null);
        Assert.False(lost.isCompleted()());
        TapPicture(0.3f, -0.3f);

        Assert.True(lost.isCompleted()());
        Assert.False(early.isCompleted()());
        Assert.Equal(Vector3.Zero, lost.Bounds.Center);
        Assert.Contains(stage.Stage.Log.Entries, e => e.Message == "Point not found: Nowhere");
        Assert.Equal(0, stage.Hearts);
    }
}
