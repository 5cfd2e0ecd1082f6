/*
 * Checks how PanZoom changes the width in view by pinch, wheel, direct call and reset notice, and
 * where it leaves the camera. The width is held in CameraFit.UnitsSize, between 4 units and the
 * picture's 10.16, and the orthographic size follows from it. Tests set a starting zoom on a
 * PictureViews, act through its host, observer or PanZoom, and compare. AssertNear also serves the
 * other camera tests.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Mechanics.Cameras;
using Quorvel.Views;

namespace Quorvel.Tests.Cameras;

public class PanZoomTests
{
    // Away from the view, so that the fingers only pinch.
    private static readonly Vector2 PinchCenter = new(540, 400);

    /// <summary>
    /// Units drop by widen / 100: 10.16 - 1 = 9.16. Beyond the limits they are held: 5 - 2 = 3
    /// becomes 4, and 6 + 10 = 16 becomes 10.16.
    /// </summary>
    public static TheoryData<float, float, float> Pinches => new()
    {
        { 10.16f, 100f, 9.16f },
        { 5f, 200f, 4f },
        { 6f, -50f, 6.5f },
        { 6f, -1000f, 10.16f },
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void Spreading_the_fingers_by_a_hundred_pixels_shows_one_unit_less_within_the_limits(float units, float widen, float expected)
    {
        var views = new PictureViews();
        views.ZoomTo(units);
        // Wide enough that the pinch closing by 1000 pixels still leaves a gap of 200.
        float start = 1200f;

        views.Host.Pinch(PinchCenter, start, start + widen, frames: 1);

        Assert.Equal(expected, views.Fit.UnitsSize, 4);
        Assert.Equal(expected / views.Camera.Aspect / 2f, views.Camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(1f, 9.16f)]
    [InlineData(-3f, 10.16f)]
    [InlineData(50f, 4f)]
    public void The_mouse_wheel_zooms_by_its_movement_within_the_limits(float wheel, float expected)
    {
        var views = new PictureViews();

        views.Host.Touches.Scroll(wheel);
        views.Host.Step();

        Assert.Equal(expected, views.Fit.UnitsSize, 4);
    }

    public static TheoryData<Vector2, Vector3> Corners => new()
    {
        { new Vector2(2.5f, 0f), new Vector3(2.08f, 1.88f, PanZoom.CameraZ) },
        { new Vector2(-1f, -1.9f), new Vector3(-2.08f, -1.88f, PanZoom.CameraZ) },
        { new Vector2(1f, 0.5f), new Vector3(1f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_zoom_step_from_outside_the_allowed_area_jumps_to_its_corner(Vector2 from, Vector3 expected)
    {
        var views = new PictureViews();
        views.Fit.UnitsSize = 6f;
        views.Camera.OrthographicSize = 2f;
        views.Camera.Transform.Position = new Vector3(from, 0f);

        views.Zoom.zoom(0.5f);

        AssertNear(expected, views.Camera.Transform.Position);
        Assert.Contains("Set zoom camera position", views.Log.Errors);
    }

    [Fact]
    public void Resetting_the_camera_centres_it_and_shows_the_whole_picture()
    {
        var views = new PictureViews();
        views.ZoomTo(5f);
        views.Camera.Transform.Position = new Vector3(1f, -1f, PanZoom.CameraZ);

        views.Observer.Notify(TOPPICNAME.ResetCamera, new GameContent());
        views.Host.Step();

        Assert.Equal(new Vector3(0f, 0f, PanZoom.CameraZ), views.Camera.Transform.Position);
        Assert.Equal(views.Zoom.zoomOutMax, views.Fit.UnitsSize);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
