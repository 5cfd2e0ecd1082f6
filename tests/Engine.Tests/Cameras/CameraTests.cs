/*
 * Covers the orthographic camera: conversions between screen, viewport and world points, pixel
 * rect and aspect, the listing of a host's cameras, size validation and layer culling. Each test
 * creates a host first and then builds its cameras with MakeCamera, so the expected numbers rest
 * on one shared position and size. They also assume a 1080x1920 screen, except where a test
 * resizes it or gives the camera a texture.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Applies to pixels as well as world units, so it has to stay above float rounding near 1920,
    /// which is about 0.0001.
    /// </summary>
    private const float Eps = 1e-3f;

    /// <summary>
    /// The node is made without naming a host and joins the one TestHost.Create made last, so that
    /// call has to come first. The size is half the visible height: 11 around y = -2 shows world y
    /// from -13 to 9.
    /// </summary>
    private static Camera MakeCamera(Rect viewport, float size = 11f)
    {
        var node = new SceneObject("cam");
        node.Transform.Position = new Vector3(3, -2, -10);
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Rect = viewport;
        return camera;
    }

    private static readonly Rect FullScreen = new(0, 0, 1, 1);
    private static readonly Rect RightHalf = new(0.5f, 0, 0.5f, 1);

    // One pixel is 22 / 1920 world units in both layouts: the half viewport halves the width and the aspect together.
    public static TheoryData<string, Vector3, Vector3, Vector2> ScreenCases => new()
    {
        { "full", new Vector3(540, 960, 10), new Vector3(3, -2, 0), new Vector2(0.5f, 0.5f) },
        { "full", new Vector3(0, 0, 0), new Vector3(-3.1875f, -13, -10), new Vector2(0, 0) },
        { "full", new Vector3(1080, 1920, 0), new Vector3(9.1875f, 9, -10), new Vector2(1, 1) },
        { "full", new Vector3(270, 1440, 10), new Vector3(-0.09375f, 3.5f, 0), new Vector2(0.25f, 0.75f) },
        { "half", new Vector3(810, 960, 10), new Vector3(3, -2, 0), new Vector2(0.5f, 0.5f) },
        { "half", new Vector3(540, 0, 0), new Vector3(-0.09375f, -13, -10), new Vector2(0, 0) },
        { "half", new Vector3(1080, 1920, 0), new Vector3(6.09375f, 9, -10), new Vector2(1, 1) },
        { "half", new Vector3(675, 480, 0), new Vector3(1.453125f, -7.5f, -10), new Vector2(0.25f, 0.25f) },
        // Left of a half viewport: outside it, the mapping carries on linearly.
        { "half", new Vector3(0, 960, 0), new Vector3(-6.28125f, -2, -10), new Vector2(-1, 0.5f) },
    };

    /// <summary>
    /// In the full layout, pixel x 270 lies 270 left of the centre, and 270 * 22 / 1920 = 3.09375,
    /// so world x is 3 - 3.09375 = -0.09375. In the half layout the centre is pixel 810, so pixel
    /// 540 gives the same world x.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenCases))]
    public void ScreenWorldAndViewportAgreeAndRoundTrip(string layout, Vector3 screen, Vector3 world, Vector2 viewport)
    {
        TestHost.Create();
        Camera camera = MakeCamera(layout == "full" ? FullScreen : RightHalf);

        AssertNear(world, camera.ScreenToWorldPoint(screen));
        AssertNear(screen, camera.WorldToScreenPoint(world));
        // Screen and viewport z are the distance in front of the camera: 10 from a camera at z -10
        // gives world z 0.
        Vector3 v = camera.ScreenToViewportPoint(screen);
        AssertNear(new Vector3(viewport, screen.Z), v);
        AssertNear(screen, camera.ViewportToScreenPoint(v));
        AssertNear(world, camera.ViewportToWorldPoint(v));
        AssertNear(v, camera.WorldToViewportPoint(world));
    }

    [Fact]
    public void AspectAndPixelRectFollowViewportScreenAndTexture()
    {
        var host = TestHost.Create();
        Camera camera = MakeCamera(RightHalf);
        Assert.Equal(new Rect(540, 0, 540, 1920), camera.PixelRect);
        Assert.Equal(540f / 1920f, camera.Aspect, 5);

        // The camera is not touched here, so its aspect has to follow the screen: half of 1920 is
        // 960 pixels over 1080.
        host.Screen.Resize(1920, 1080);
        Assert.Equal(960f / 1080f, camera.Aspect, 5);

        camera.Rect = FullScreen;
        // With a target texture the sizes come from the texture instead of the screen, so its
        // middle (508, 388) shows the point the camera stands over.
        camera.TargetTexture = new RenderTexture(1016, 776);
        Assert.Equal(1016f / 776f, camera.Aspect, 5);
        Assert.Equal((1016, 776), (camera.PixelWidth, camera.PixelHeight));
        AssertNear(new Vector3(3, -2, 0), camera.ScreenToWorldPoint(new Vector3(508, 388, 10)));

        // A viewport reaching past the target is cut at its edge.
        camera.Rect = new Rect(0.75f, -0.5f, 0.5f, 1f);
        // The left edge is 0.75 * 1016 = 762, and only 254 of the 508 pixels asked for remain
        // before 1016. The bottom edge of -388 is cut to 0, which leaves 388 of 776 pixels.
        Assert.Equal(new Rect(762, 0, 254, 388), camera.PixelRect);
    }

    [Fact]
    public void WorldRectCoversWhatTheCameraShows()
    {
        TestHost.Create();
        Camera camera = MakeCamera(FullScreen);
        // Half the width is 11 * 1080 / 1920 = 6.1875, taken to both sides of x = 3.
        Rect shown = camera.WorldRect;
        AssertNear(new Vector3(-3.1875f, -13, 0), new Vector3(shown.Min, 0));
        AssertNear(new Vector3(9.1875f, 9, 0), new Vector3(shown.Max, 0));
    }

    [Fact]
    public void CamerasAreListedByDepthAndMainPrefersTheTag()
    {
        var host = TestHost.Create();
        Camera a = MakeCamera(FullScreen);
        Camera b = MakeCamera(FullScreen);
        Camera c = MakeCamera(FullScreen);
        a.Depth = 2;
        b.Depth = -1;
        // Lower depths come first, and c keeps its default between the other two. Without a tagged
        // camera, the first in the list is the main one.
        Assert.Equal([b, c, a], Camera.AllCameras(host));
        Assert.Same(b, Camera.Main(host));

        a.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(a, Camera.Main(host));

        // A disabled component and an inactive node both drop out of the list, and the tag does
        // not keep a disabled camera as main.
        a.Enabled = false;
        c.SceneObject.SetActive(false);
        Assert.Equal([b], Camera.AllCameras(host));
        Assert.Same(b, Camera.Main(host));

        c.SceneObject.SetActive(true);
        c.Depth = -5;
        Assert.Equal([c, b], Camera.AllCameras(host));
    }

    [Fact]
    public void CamerasOfOtherHostsAreNotListed()
    {
        var first = TestHost.Create();
        // Made between the two Create calls, so it belongs to the first host.
        MakeCamera(FullScreen);
        var second = TestHost.Create();
        Assert.Empty(Camera.AllCameras(second));
        Assert.Null(Camera.Main(second));
        Assert.Single(Camera.AllCameras(first));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void OrthographicSizeMustBePositive(float size)
    {
        TestHost.Create();
        Camera camera = MakeCamera(FullScreen);
        // The setter has to reject the value before storing it, so that the old size survives. NaN
        // fails every ordered comparison, so testing for size <= 0 alone would let it in.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
        Assert.Equal(11f, camera.OrthographicSize);
    }

    [Fact]
    public void CullingMaskSelectsLayers()
    {
        TestHost.Create();
        Camera camera = MakeCamera(FullScreen);
        Assert.True(camera.SeesLayer(31));
        camera.CullingMask = Layers.Mask(Layers.UI);
        Assert.True(camera.SeesLayer(Layers.UI));
        Assert.False(camera.SeesLayer(Layers.Default));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }
}
