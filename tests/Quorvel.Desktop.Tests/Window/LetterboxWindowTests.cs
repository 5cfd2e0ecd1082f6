/*
 * Opens an 800 x 600 window with a single red camera and checks, by the host's screen size and
 * four screenshot pixels, that the portrait game area is fitted to the window's height and
 * centred.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class LetterboxWindowTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_landscape_window_shows_the_game_area_centred_between_black_bars()
    {
        var log = new MemoryLogSink();
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder },
            new RaylibWindowOptions { Width = 800, Height = 600 });
        var node = new SceneObject("Camera", host);
        Camera camera = node.AddComponent<Camera>();
        camera.BackgroundColor = Color.Red;
        string shot = Path.Combine(folder, "letterbox.png");

        Assert.True(host.Run(maxFrames: 3, screenshotPath: shot), string.Join("; ", log.Errors));

        PngImage image = PngImage.Read(shot);
        // The area keeps the shape 540 : 960, so a height of 600 gives 337.5, rounded to 338. That
        // leaves (800 - 338) / 2 = 231 pixels for each bar.
        Assert.Equal((338, 600), (host.Screen.Width, host.Screen.Height));
        Assert.Equal((0, 0, 0), image[10, 300]);
        Assert.Equal((0, 0, 0), image[790, 300]);
        Assert.Equal((255, 0, 0), image[400, 300]);
        // Only 4 pixels inside the area's left edge at 231, so an area shifted or narrowed by more
        // than that fails here.
        Assert.Equal((255, 0, 0), image[235, 5]);
    }
}
