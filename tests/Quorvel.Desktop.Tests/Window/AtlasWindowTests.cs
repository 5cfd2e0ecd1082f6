using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>Sprites packed in an atlas, drawn by the desktop renderer in a real 540 x 960 window.</summary>
[Collection(WindowCollection.Name)]
public sealed class AtlasWindowTests : IDisposable
{
    // At the camera's size of 11, a world unit is 960 / 22 pixels.
    private const float PixelsPerUnit = 960f / 22f;

    private static readonly (byte, byte, byte) Red = (255, 0, 0), Green = (0, 255, 0), Blue = (0, 0, 255), Yellow = (255, 255, 0);

    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A 160-pixel atlas: red top left and blue bottom right, each a 64-pixel sprite in an 80-pixel slot of its colour,
    /// and green between them, which no sprite may show; beside it a loose yellow picture. The sprites are drawn
    /// enlarged (every edge pixel then reads past the sprite) and the red one also far smaller than its size (through mipmaps).
    /// </summary>
    [DisplayFact]
    public void Atlas_sprites_show_their_own_pixels_only_enlarged_and_drawn_small_beside_a_picture_file()
    {
        string root = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(root, "Atlases"));
        PngImage.WriteRgb(Path.Combine(root, "Atlases", "Test.png"), 160, 160, (x, y) => (x < 80, y < 80) switch
        {
            (true, true) => Red,
            (false, false) => Blue,
            _ => Green,
        });
        File.WriteAllText(Path.Combine(root, "Atlases", "Test.json"), """{ "sprites": { "Sprites/Red": [8, 88, 64, 64], "Sprites/Blue": [88, 8, 64, 64] } }""");
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
        PngImage.WriteRgb(Path.Combine(root, "Sprites", "Loose.png"), 32, 32, (_, _) => Yellow);
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [root, ContentFolder.Locate(AppContext.BaseDirectory)!] },
            new RaylibWindowOptions());
        ScreenshotRun.NewCamera(host, "Camera", Color.Black);
        Show(host, "Sprites/Red", new Vector2(-4f, 2f), 4f);
        Show(host, "Sprites/Blue", new Vector2(0f, 2f), 4f);
        Show(host, "Sprites/Loose", new Vector2(4f, 2f), 8f);
        Show(host, "Sprites/Red", new Vector2(0f, -6f), 0.3f);

        string shot = Path.Combine(folder, "atlas.png");
        host.Run(maxFrames: 4, screenshotPath: shot);
        PngImage image = PngImage.Read(shot);

        AssertOnly(image, new Vector2(-4f, 2f), 56, Red);
        AssertOnly(image, new Vector2(0f, 2f), 56, Blue);
        AssertOnly(image, new Vector2(4f, 2f), 56, Yellow);
        AssertOnly(image, new Vector2(0f, -6f), 4, Red);
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    // Every pixel around the sprite's centre is its colour, the black behind it, or between the two at its edges:
    // a channel the colour lacks never lights up.
    private static void AssertOnly(PngImage image, Vector2 centre, int half, (byte R, byte G, byte B) colour)
    {
        var (cx, cy) = ((int)MathF.Round(270f + centre.X * PixelsPerUnit), (int)MathF.Round(480f - centre.Y * PixelsPerUnit));
        Assert.Equal(colour, image[cx, cy]);
        for (int y = cy - half; y <= cy + half; y++)
        {
            for (int x = cx - half; x <= cx + half; x++)
            {
                var (r, g, b) = image[x, y];
                bool foreign = (colour.R == 0 && r > 2) || (colour.G == 0 && g > 2) || (colour.B == 0 && b > 2);
                Assert.False(foreign, $"({x}, {y}) near the {colour} sprite is {(r, g, b)}");
            }
        }
    }


    private static void Show(RaylibHost host, string path, Vector2 at, float scale)
    {
        var node = new SceneObject(path, host);
        node.Transform.Position = new Vector3(at, 0f);
        node.Transform.LocalScale = new Vector3(scale, scale, 1f);
        node.AddComponent<SpriteRenderer>().Sprite = host.Resources.Load<Sprite>(path);
    }
}
