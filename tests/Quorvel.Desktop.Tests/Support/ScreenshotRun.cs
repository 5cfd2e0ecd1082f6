using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Hosting;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>
/// A window test's runs of a game host on the shipped content, read back from the last frame's screenshot, with a data
/// folder and a log of their own; cameras at the tests' zoom show <see cref="PixelsPerUnit"/> pixels a world unit in
/// the 540 x 960 window.
/// </summary>
public sealed class ScreenshotRun : IDisposable
{
    public const float OrthographicSize = 11f;
    public const int PixelsPerUnit = 960 / (2 * (int)OrthographicSize);

    private readonly string folder = DesktopProcess.TempFolder();

    public MemoryLogSink Log { get; } = new();

    public RaylibHost NewHost() => new(
        new GameHostOptions { Log = new Log(Log), DataDirectory = folder, ContentRoots = [ContentFolder.Locate(AppContext.BaseDirectory)!] },
        new RaylibWindowOptions());

    /// <summary>Runs <paramref name="host"/> for <paramref name="frames"/> frames and reads the last one's screenshot.</summary>
    public PngImage Shot(RaylibHost host, int frames)
    {
        string shot = Path.Combine(folder, "shot.png");
        Assert.True(host.Run(maxFrames: frames, screenshotPath: shot), string.Join("; ", Log.Errors));
        return PngImage.Read(shot);
    }

    /// <summary>A camera at the world's centre, looking at it at the tests' zoom.</summary>
    public static Camera NewCamera(GameHost host, string name, Color background, float depth = 0f)
    {
        var node = new SceneObject(name, host);
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = node.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.OrthographicSize = OrthographicSize;
        camera.Depth = depth;
        return camera;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
