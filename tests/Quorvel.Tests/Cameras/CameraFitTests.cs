/*
 * Checks how CameraFit turns a number of world units into an orthographic size, and where it puts
 * the nine anchors of the view. Fitted builds a camera on a screen of the given size, sets the
 * constraint and the units, and calls ComputeResolution itself, so no host step is needed. A test
 * that changes UnitsSize afterwards must call ComputeResolution again for it to count.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.Cameras;

public class CameraFitTests
{
    /// <summary>
    /// Portrait makes the units the height, so the size is half of them: 22 / 2 = 11. Landscape
    /// makes them the width, so the size is units * height / width / 2: 12.375 * 1920 / 1080 / 2 =
    /// 11, and on a 200 x 100 screen 10.16 * 100 / 200 / 2 = 2.54.
    /// </summary>
    public static TheoryData<int, int, CameraFit.Constraint, float, float> Fits => new()
    {
        { 1080, 1920, CameraFit.Constraint.Portrait, 22f, 11f },
        { 540, 960, CameraFit.Constraint.Portrait, 22f, 11f },
        { 1080, 1920, CameraFit.Constraint.Landscape, 12.375f, 11f },
        { 540, 960, CameraFit.Constraint.Landscape, 12.375f, 11f },
        { 1080, 1920, CameraFit.Constraint.Landscape, 10.16f, 9.031111f },
        { 200, 100, CameraFit.Constraint.Landscape, 10.16f, 2.54f },
        { 200, 100, CameraFit.Constraint.Portrait, 11f, 5.5f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_units_fill_the_height_or_the_width_of_the_screen(int width, int height, CameraFit.Constraint constraint, float units, float orthographicSize)
    {
        (Camera camera, CameraFit fit) = Fitted(width, height, constraint, units, Vector3.Zero);

        Assert.Equal(orthographicSize, camera.OrthographicSize, 4);
        Assert.Equal(2f * orthographicSize, fit.Height, 4);
        Assert.Equal(2f * orthographicSize * width / height, fit.Width, 4);
        float filled = constraint == CameraFit.Constraint.Portrait ? fit.Height : fit.Width;
        Assert.Equal(units, filled, 4);
    }

    [Fact]
    public void The_anchors_are_the_corners_edge_middles_and_centre_of_the_view_around_the_camera()
    {
        (_, CameraFit fit) = Fitted(540, 960, CameraFit.Constraint.Portrait, 22f, new Vector3(1, 2, -10));
        // A height of 22 on a 9:16 screen is 22 * 9 / 16 = 12.375 wide; w and h are the half
        // sizes. The anchors lie at z = 0 although the camera is at -10.
        float w = 12.375f / 2, h = 11f;

        Vector3[] anchors = [fit.BottomLeft, fit.BottomCenter, fit.BottomRight, fit.MiddleLeft, fit.MiddleCenter, fit.MiddleRight, fit.TopLeft, fit.TopCenter, fit.TopRight];
        Vector3[] expected =
        [
            new(1 - w, 2 - h, 0), new(1, 2 - h, 0), new(1 + w, 2 - h, 0),
            new(1 - w, 2, 0), new(1, 2, 0), new(1 + w, 2, 0),
            new(1 - w, 2 + h, 0), new(1, 2 + h, 0), new(1 + w, 2 + h, 0),
        ];
        for (int i = 0; i < anchors.Length; i++)
        {
            PanZoomTests.AssertNear(expected[i], anchors[i]);
        }
    }

    [Fact]
    public void A_fit_of_no_units_is_refused_and_the_camera_keeps_its_size()
    {
        (Camera camera, CameraFit fit) = Fitted(1080, 1920, CameraFit.Constraint.Portrait, 22f, Vector3.Zero);

        fit.UnitsSize = 0f;
        fit.ComputeResolution();

        // The size from the first fit, 22 / 2, is still in place.
        Assert.Equal(11f, camera.OrthographicSize, 4);
    }

    private static (Camera, CameraFit) Fitted(int width, int height, CameraFit.Constraint constraint, float units, Vector3 position)
    {
        var host = new HeadlessHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height, Log = new Log(new MemoryLogSink()) });
        var node = new SceneObject("Camera", host);
        // The position is set before the fit is computed, so the anchors are those of the placed
        // camera.
        node.Transform.Position = position;
        Camera camera = node.AddComponent<Camera>();
        CameraFit fit = node.AddComponent<CameraFit>();
        fit.constraint = constraint;
        fit.UnitsSize = units;
        fit.ComputeResolution();
        return (camera, fit);
    }
}
