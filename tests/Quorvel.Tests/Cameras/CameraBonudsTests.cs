/*
 * Checks that CameraBonuds reads the map's edges from its sprite, keeps a dragged camera inside
 * them and stops zoom steps at the size limits. The constructor builds the map and the camera,
 * fills in the component's fields and then steps the host once, so that the component runs a frame
 * with its references set. The tests drive it through drags on the host or through its zoom
 * methods.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.Cameras;

public class CameraBonudsTests
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly Camera camera;
    private readonly CameraBonuds bounds;

    public CameraBonudsTests()
    {
        // A 20 x 10 unit map centred on (1, 0), seen by a camera 4 units high on the 9:16 screen.
        var map = new SceneObject("Map", host);
        map.Transform.Position = new Vector3(1, 0, 0);
        map.AddComponent<SpriteRenderer>().Sprite = new Sprite("map", new Texture2D("map", "map.png", 2000, 1000));
        var node = new SceneObject("Camera", host);
        node.Transform.Position = new Vector3(0, 0, -10);
        camera = node.AddComponent<Camera>();
        camera.OrthographicSize = 2f;
        bounds = node.AddComponent<CameraBonuds>();
        bounds.camera = camera;
        bounds.spriteRender = map.GetComponent<SpriteRenderer>();
        bounds.zoomStep = 1f;
        bounds.minCamSize = 1.5f;
        bounds.maxCamSize = 4f;
        host.Step();
    }

    [Fact]
    public void The_map_bounds_are_the_sprites_drawn_rectangle()
    {
        // 2000 x 1000 pixels make 20 x 10 units, so around x = 1 the map runs from 1 - 10 = -9 to
        // 1 + 10 = 11.
        Assert.Equal((-9f, -5f, 11f, 5f), (bounds.mapMinX, bounds.mapMinY, bounds.mapMaxX, bounds.mapMaxY));
    }

    public static TheoryData<Vector2, Vector2> Drags => new()
    {
        { new Vector2(5000, 0), new Vector2(-9f + 2f * 0.5625f, 0f) },
        { new Vector2(-5000, -5000), new Vector2(11f - 2f * 0.5625f, 5f - 2f) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_pans_the_camera_but_never_beyond_the_map(Vector2 by, Vector2 expected)
    {
        Vector2 from = new(540, 960);

        host.Drag([from, from + by]);

        PanZoomTests.AssertNear(new Vector3(expected, -10f), camera.Transform.Position);
    }

    [Fact]
    public void Zoom_steps_stop_at_the_size_limits()
    {
        // ZoomIn raises the size: 2, 3, 4, then held at 4. ZoomOut below goes 3, 2, then 1.5
        // instead of 1.
        bounds.ZoomIn();
        bounds.ZoomIn();
        bounds.ZoomIn();
        Assert.Equal(4f, camera.OrthographicSize);

        bounds.ZoomOut();
        bounds.ZoomOut();
        bounds.ZoomOut();
        Assert.Equal(1.5f, camera.OrthographicSize);
    }
}
