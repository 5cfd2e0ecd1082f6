using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>
/// The game area from frame to frame in a real 540 x 960 window: its black clear is left out when a camera's own clear
/// covers it, it is kept and shown again while nothing changes, and while something changes every frame it is drawn
/// straight into the window. Each way must show the same pixels as drawing the frame afresh.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameAreaWindowTests : IDisposable
{
    private const int PerUnit = ScreenshotRun.PixelsPerUnit;

    private readonly ScreenshotRun run = new();

    public void Dispose() => run.Dispose();

    public enum Change
    {
        ViewportToLeftHalf,
        ClearsDepthOnly,
    }

    [DisplayTheory]
    [InlineData(Change.ViewportToLeftHalf, 255)]
    [InlineData(Change.ClearsDepthOnly, 0)]
    public void What_a_camera_stops_clearing_is_black_in_the_next_frames(Change change, int leftRed)
    {
        RaylibHost host = run.NewHost();
        Camera camera = ScreenshotRun.NewCamera(host, "Camera", Color.Red);
        camera.SceneObject.AddComponent<ChangeCameraAtFrame>().Change = change;

        PngImage image = run.Shot(host, frames: 5);

        Assert.Equal((leftRed, 0, 0), image[100, 480]);
        Assert.Equal((0, 0, 0), image[440, 480]);
    }

    /// <summary>
    /// A square moves right one unit a frame from frame 2 until <paramref name="lastMove"/>; the last frame (8) must show
    /// it where it ended, upright (it sits in the upper half), whether that frame was drawn straight into the window
    /// (still moving), drawn again after frames drawn straight (stopped the frame before) or shown kept (stopped earlier).
    /// A half-transparent background must look as laid over black in every case.
    /// </summary>
    [DisplayTheory]
    [InlineData(8, 1f)]
    [InlineData(7, 1f)]
    [InlineData(5, 1f)]
    [InlineData(8, 0.5f)]
    public void A_moving_square_shows_where_it_is_in_the_last_frame(int lastMove, float backgroundAlpha)
    {
        RaylibHost host = run.NewHost();
        ScreenshotRun.NewCamera(host, "Camera", new Color(0f, 0f, 1f, backgroundAlpha));
        var square = new SceneObject("Square", host);
        square.Transform.Position = new Vector3(-5f, 5f, 0f);
        square.AddComponent<SpriteRenderer>().Sprite = host.Resources.Load<Sprite>("Sprites/RenderCheck/White");
        square.AddComponent<MoveRightUntil>().LastFrame = lastMove;

        PngImage image = run.Shot(host, frames: 8);

        int blue = (int)MathF.Round(255 * backgroundAlpha);
        int x = 270 + (-5 + lastMove - 1) * PerUnit, y = 480 - 5 * PerUnit;
        Assert.Equal((255, 255, 255), image[x, y]);
        Assert.Equal((0, 0, blue), image[x - PerUnit, y]);
        Assert.Equal((0, 0, blue), image[x, 960 - y]);
        Assert.Empty(run.Log.Errors);
    }

    /// <summary>Clears the whole area red for the first frames, then makes the camera clear less of it.</summary>
    public sealed class ChangeCameraAtFrame : Component
    {
        public Change Change { get; set; }

        protected override void Update()
        {
            if (Host.Time.FrameCount != 3)
            {
                return;
            }
            Camera camera = SceneObject.GetComponent<Camera>()!;
            if (Change == Change.ViewportToLeftHalf)
            {
                camera.Rect = new Rect(0f, 0f, 0.5f, 1f);
            }
            else
            {
                camera.ClearFlags = CameraClearFlags.Depth;
            }
        }
    }

    /// <summary>Moves one unit right in each frame from the second to <see cref="LastFrame"/>.</summary>
    public sealed class MoveRightUntil : Component
    {
        public int LastFrame { get; set; }

        protected override void Update()
        {
            if (Host.Time.FrameCount >= 2 && Host.Time.FrameCount <= LastFrame)
            {
                Transform.Position += new Vector3(1f, 0f, 0f);
            }
        }
    }
}
