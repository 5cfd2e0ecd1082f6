using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>Pictures that a hot reload drops from the resources, in a real window: their GPU copies go once nothing shows them.</summary>
[Collection(WindowCollection.Name)]
public sealed class DroppedPictureWindowTests : IDisposable
{
    private const string PicturePath = "Sprites/Reloaded";

    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_picture_dropped_by_a_reload_keeps_its_gpu_copy_only_while_something_still_shows_it()
    {
        string root = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
        File.Copy(
            Path.Combine(ContentFolder.Locate(AppContext.BaseDirectory)!, "Sprites", "RenderCheck", "Checker.png"),
            Path.Combine(root, "Sprites", "Reloaded.png"));
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [root] },
            new RaylibWindowOptions());
        ScreenshotRun.NewCamera(host, "Camera", Color.Black);
        Sprite first = host.Resources.Load<Sprite>(PicturePath)!;
        SpriteRenderer reloaded = Square(host, first, x: -3f);
        SpriteRenderer stale = Square(host, first, x: 3f);
        var steps = new SceneObject("Steps", host).AddComponent<Steps>();
        steps.Plan = new Dictionary<int, Action>
        {
            // What a reload does: the file's resources are dropped, and the level shows the picture loaded anew.
            [5] = () =>
            {
                host.Resources.Unload(PicturePath);
                reloaded.Sprite = host.Resources.Load<Sprite>(PicturePath);
            },
            [10] = () => stale.Enabled = false,
            [15] = () => stale.Enabled = true,
            [20] = () => stale.Enabled = false,
        };

        host.Run(maxFrames: 26);

        int settled = steps.Counts[4];
        // Both pictures while the old one is still shown, then only the new one; the old one shown again comes back.
        Assert.Equal(
            [settled, settled + 1, settled, settled + 1, settled],
            new[] { 5, 10, 15, 20, 25 }.Select(frame => steps.Counts[frame - 1]));
        Assert.NotSame(first.Texture, reloaded.Sprite!.Texture);
        Assert.Empty(log.Errors);
    }


    private static SpriteRenderer Square(GameHost host, Sprite sprite, float x)
    {
        var square = new SceneObject("Square", host);
        square.Transform.Position = new Vector3(x, 0f, 0f);
        SpriteRenderer renderer = square.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>Runs each planned step at the start of its frame and notes, every frame, the GPU textures the last frame left.</summary>
    private sealed class Steps : Component
    {
        public Dictionary<int, Action> Plan { get; set; } = new();

        /// <summary>By frame, from the first: the GPU textures held when the frame began.</summary>
        public List<int> Counts { get; } = new();

        protected override void Update()
        {
            Counts.Add(((RaylibRenderer)Host.Renderer!).GpuTextureCount);
            Plan.GetValueOrDefault((int)Host.Time.FrameCount)?.Invoke();
        }
    }
}
