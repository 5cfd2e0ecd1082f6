/*
 * Checks that a picture handed to the renderer's Prepare in frame 1 looks the same on screen as
 * one never prepared, and that a damaged file is logged once and leaves the background showing.
 * Each shot gets a fresh host, which Square fills with a black-backed camera and a disabled sprite
 * before Run plays it and reads the screenshot. PrepareThenShow acts inside those frames, asking
 * for the upload and later enabling the sprite. Runs within a test share one folder and one log.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>Pictures read ahead of their first draw by the desktop renderer, in a real 540 x 960 window.</summary>
[Collection(WindowCollection.Name)]
public sealed class PreparedPictureWindowTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A small picture, and one large enough to go up in bands: shown once all its bands are in, and shown early, when
    // its first draw finds it still being read or half sent.
    [DisplayTheory]
    [InlineData("Sprites/RenderCheck/Checker", 8f, 4)]
    [InlineData("Sprites/Levels/DifferentLevel1/Picture1", 1f, 20)]
    [InlineData("Sprites/Levels/DifferentLevel1/Picture1", 1f, 2)]
    public void A_picture_prepared_before_its_first_frame_draws_exactly_as_one_read_when_first_drawn(string path, float scale, int shownAt)
    {
        PngImage prepared = Shot(path, scale, shownAt, prepare: true);
        PngImage plain = Shot(path, scale, shownAt, prepare: false);

        // Guards against two empty shots passing as equal: the window's centre must differ from a
        // corner that shows only background.
        Assert.NotEqual(plain[270, 480], plain[10, 10]);
        // Every seventh pixel of the middle 400 x 400 is compared, 58 x 58 points in all.
        for (int y = 280; y < 680; y += 7)
        {
            for (int x = 70; x < 470; x += 7)
            {
                Assert.True(prepared[x, y] == plain[x, y], $"({x}, {y}): {prepared[x, y]} prepared, {plain[x, y]} not");
            }
        }
        Assert.Empty(log.Errors);
    }

    [DisplayFact]
    public void A_prepared_picture_whose_file_is_damaged_is_reported_once_and_not_drawn()
    {
        string root = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
        // A PNG's signature and header chunk take 33 bytes, so the 40 kept below hold both, and
        // zeros replace what follows.
        byte[] png = File.ReadAllBytes(Path.Combine(ContentFolder.Locate(AppContext.BaseDirectory)!, "Sprites", "RenderCheck", "Checker.png"));
        // The header (and so the size) stays readable; the pixels do not.
        File.WriteAllBytes(Path.Combine(root, "Sprites", "Broken.png"), png[..40].Concat(new byte[64]).ToArray());
        RaylibHost host = Host(root);
        Sprite broken = host.Resources.Load<Sprite>("Sprites/Broken")!;
        Square(host, broken, 8f, shownAt: 4, prepare: true);

        PngImage image = Run(host, shownAt: 4);

        // Black is the camera's background, so this pixel shows that nothing was drawn over the
        // centre.
        Assert.Equal((0, 0, 0), image[270, 480]);
        // Single fails on no message as well as on a second one, though the sprite stays enabled
        // for several frames.
        Assert.Single(log.Errors, e => e.Contains("Broken.png' could not be loaded", StringComparison.Ordinal));
    }

    private PngImage Shot(string path, float scale, int shownAt, bool prepare)
    {
        RaylibHost host = Host();
        Square(host, host.Resources.Load<Sprite>(path)!, scale, shownAt, prepare);
        return Run(host, shownAt);
    }

    private static void Square(RaylibHost host, Sprite sprite, float scale, int shownAt, bool prepare)
    {
        var node = new SceneObject("Camera", host);
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = node.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        camera.OrthographicSize = 11f;
        var square = new SceneObject("Square", host);
        square.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SpriteRenderer renderer = square.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        // Starts hidden so that no draw can load the picture before PrepareThenShow has decided
        // what to do.
        renderer.Enabled = false;
        PrepareThenShow shows = square.AddComponent<PrepareThenShow>();
        shows.Prepare = prepare;
        shows.ShownAt = shownAt;
    }

    private RaylibHost Host(params string[] roots) => new(
        new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [.. roots, ContentFolder.Locate(AppContext.BaseDirectory)!] },
        new RaylibWindowOptions());

    private PngImage Run(RaylibHost host, int shownAt)
    {
        // Each run overwrites this file, so the picture is read into memory before the next run
        // starts.
        string shot = Path.Combine(folder, "prepared.png");
        // The two extra frames keep the sprite enabled for three: shown at 4, it is on in frames
        // 4, 5 and 6.
        host.Run(maxFrames: shownAt + 2, screenshotPath: shot);
        return PngImage.Read(shot);
    }

    /// <summary>Prepares its sprite's picture in the first frame (when asked) and shows the sprite from frame <see cref="ShownAt"/> on.</summary>
    public sealed class PrepareThenShow : Component
    {
        public int ShownAt { get; set; }

        public bool Prepare { get; set; }

        protected override void Update()
        {
            SpriteRenderer sprite = SceneObject.GetComponent<SpriteRenderer>()!;
            // Only frame 1 prepares, so a ShownAt of 2 leaves one frame between the request and
            // the first draw.
            if (Host.Time.FrameCount == 1 && Prepare)
            {
                Host.Renderer!.Prepare((Texture2D)sprite.Sprite!.Texture);
            }
            sprite.Enabled = Host.Time.FrameCount >= ShownAt;
        }
    }
}
