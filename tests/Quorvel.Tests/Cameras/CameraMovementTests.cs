/*
 * Checks the cameras that draw a picture into textures shown by raw images, and how drags pan
 * them. PictureViews supplies the first camera with its image, and tests add a second camera where
 * both views matter. A fitted camera shows the full 10.16 units of width and has no room to pan,
 * so the drag tests first zoom in to 6 units.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.UI;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.Cameras;

public class CameraMovementTests
{
    [Fact]
    public void Each_view_camera_draws_into_a_picture_sized_texture_that_its_raw_image_shows()
    {
        var views = new PictureViews();
        RawImage second = views.ViewImage("RenderCamera2", new Vector2(540, 480), new Vector2(1080, 960)).GetComponent<RawImage>()!;
        (Camera other, _, _) = views.ViewCamera("Cam2");
        // The second image and camera both exist before this step, after which they must share one
        // texture.
        views.Host.Step();

        Assert.Equal(new Vector2(1016, 776), views.Camera.TargetSize);
        Assert.Same(views.Camera.TargetTexture, views.Trigger.GetComponent<RawImage>()!.Texture);
        Assert.NotNull(other.TargetTexture);
        Assert.Same(other.TargetTexture, second.Texture);
    }

    [Fact]
    public void A_drag_keeps_the_picture_point_under_the_finger_and_moves_both_views()
    {
        var views = new PictureViews();
        (Camera other, CameraFit otherFit, _) = views.ViewCamera("Cam2");
        views.ZoomTo(6f);
        otherFit.UnitsSize = 6f;
        otherFit.ComputeResolution();
        views.Host.Step();
        Vector2 from = new(500, 300), to = new(400, 330);
        // Taken before the drag, since the same world point must lie under the finger's new place
        // afterwards. The 100 pixel drag stays well short of the pan limits, which would otherwise
        // break that.
        Vector3 grabbed = views.Camera.ScreenToWorldPoint(from);

        views.Host.Down(from);
        views.Host.Move(to);

        PanZoomTests.AssertNear(grabbed, views.Camera.ScreenToWorldPoint(to));
        Assert.Equal(views.Camera.Transform.Position, other.Transform.Position);
        Assert.Equal(PanZoom.CameraZ, views.Camera.Transform.Position.Z);
        Assert.True(views.Camera.Transform.Position.X > 0.5f, "dragging to the left shows more of the right");
    }

    public static TheoryData<Vector2, Vector2> FarDrags => new()
    {
        { new Vector2(-3000, 0), new Vector2(2.08f, 0f) },
        { new Vector2(3000, 3000), new Vector2(-2.08f, -(3.88f - 6f / (1016f / 776f) / 2f)) },
    };

    [Theory]
    [MemberData(nameof(FarDrags))]
    public void A_drag_never_shows_beyond_the_picture(Vector2 by, Vector2 expected)
    {
        var views = new PictureViews();
        views.ZoomTo(6f);
        views.Host.Step();
        Vector2 from = new(540, 400);

        views.Host.Drag([from, from + by / 2, from + by]);

        PanZoomTests.AssertNear(new Vector3(expected, PanZoom.CameraZ), views.Camera.Transform.Position);
    }

    [Fact]
    public void With_the_whole_picture_in_view_a_drag_cannot_move_the_camera()
    {
        var views = new PictureViews();

        views.Host.Drag([new Vector2(540, 400), new Vector2(300, 200)]);

        PanZoomTests.AssertNear(new Vector3(0, 0, PanZoom.CameraZ), views.Camera.Transform.Position);
    }
}
