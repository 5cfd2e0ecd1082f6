using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>
/// The game area is kept from frame to frame, and its black clear is left out when a camera's own clear covers it:
/// once a camera stops covering the whole area, what it no longer clears must show black again, not the last frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameAreaClearWindowTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        var log = new MemoryLogSink();
        var host = new RaylibHost(new GameHostOptions { Log = new Log(log), DataDirectory = folder }, new RaylibWindowOptions());
        var node = new SceneObject("Camera", host);
        Camera camera = node.AddComponent<Camera>();
        camera.BackgroundColor = Color.Red;
        node.AddComponent<ChangeCameraAtFrame>().Change = change;
        string shot = Path.Combine(folder, "area.png");

        Assert.True(host.Run(maxFrames: 5, screenshotPath: shot), string.Join("; ", log.Errors));

        PngImage image = PngImage.Read(shot);
        Assert.Equal((leftRed, 0, 0), image[100, 480]);
        Assert.Equal((0, 0, 0), image[440, 480]);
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
}
