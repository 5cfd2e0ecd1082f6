using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>
/// The desktop renderer draws a camera's texture and the game area again only when what they would show changed, in a
/// real 540 x 960 window. The scene chains three targets: a camera draws into a small texture, a sprite of that
/// texture is drawn (masked) by a view camera into a second texture, which a raw image of the UI shows over what the
/// game area's own camera draws.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RedrawOnChangeWindowTests : IDisposable
{
    private const int ShotFrame = 8;
    private const int ViewLayer = 8;
    private const int InnerLayer = 9;

    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_still_scene_is_drawn_once_and_then_shown_as_kept_with_the_same_pixels()
    {
        (PngImage kept, List<(int Cameras, bool Area)> drawn) = Shot(change: null, atFrame: 0);
        (PngImage first, _) = Shot(change: null, atFrame: 0, frames: 1);

        // Frame 1 draws the three cameras and the area; frame 2 draws them once more (their pictures were uploaded
        // while frame 1 drew), and as the second changed frame in a row it goes straight into the window, so frame 3
        // draws the area once more to keep it; from then on nothing is drawn.
        Assert.Equal((3, true), drawn[0]);
        Assert.Equal((1, true), drawn[2]);
        Assert.All(drawn.Skip(3), frame => Assert.Equal((0, false), frame));
        AssertSame(first, kept);
        Assert.Empty(log.Errors);
    }

    // A reload drops the picture from its store while the kept area still shows it: it stays uploaded and nothing
    // is drawn again, rather than being freed, found missing by the next frame and uploaded again, over and over.
    [DisplayFact]
    public void A_dropped_picture_that_a_kept_frame_still_shows_stays_uploaded_without_redraws()
    {
        string root = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
        File.Copy(Path.Combine(ContentFolder.Locate(AppContext.BaseDirectory)!, "Sprites", "RenderCheck", "Checker.png"), Path.Combine(root, "Sprites", "Dropped.png"));
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [root] },
            new RaylibWindowOptions());
        Scene.NewCamera(host, "Main", null, Layers.Mask(Layers.Default), depth: 0, Color.Black);
        Scene.NewSprite(host, "Shown", host.Resources.Load<Sprite>("Sprites/Dropped")!, Layers.Default, Vector3.Zero, 3f);
        var probe = new SceneObject("Probe", host).AddComponent<Probe>();
        probe.AtFrame = 4;
        probe.Change = () => host.Resources.Unload("Sprites/Dropped");

        Assert.True(host.Run(maxFrames: 16), string.Join("; ", log.Errors));

        Assert.All(probe.Drawn.Skip(3), frame => Assert.Equal((0, false), frame));
        Assert.Equal(probe.Textures[2], probe.Textures[^1]);
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string> Changes => new(ChangeCases.Keys);

    // Each change made in the last frame, after frames that drew nothing, shows exactly as when made in the first.
    [DisplayTheory]
    [MemberData(nameof(Changes))]
    public void A_change_made_after_still_frames_shows_in_the_next_frame(string change)
    {
        Action<Scene> apply = ChangeCases[change];

        (PngImage late, List<(int Cameras, bool Area)> drawn) = Shot(apply, atFrame: ShotFrame);
        (PngImage early, _) = Shot(apply, atFrame: 1);
        (PngImage unchanged, _) = Shot(change: null, atFrame: 0);

        Assert.Equal((0, false), drawn[ShotFrame - 2]);
        AssertSame(early, late);
        Assert.True(Differ(unchanged, late), $"'{change}' changed no pixel, so the case shows nothing");
        Assert.Empty(log.Errors);
    }

    private static readonly Dictionary<string, Action<Scene>> ChangeCases = new()
    {
        ["area sprite moved"] = s => s.AreaSprite.Transform.Position += new Vector3(1.5f, 0f, 0f),
        ["area sprite colour"] = s => s.AreaSprite.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.3f, 0.3f),
        ["area sprite flipped"] = s => s.AreaSprite.GetComponent<SpriteRenderer>()!.FlipX = true,
        ["area sprite moved by its parent"] = s => s.AreaHolder.Position += new Vector3(1.5f, 0f, 0f),
        ["area sprite given another sprite"] = s => s.AreaSprite.GetComponent<SpriteRenderer>()!.Sprite = PivotedAtCorner(s.AreaSprite),
        ["area sprite hidden"] = s => s.AreaSprite.SetActive(false),
        ["view sprite moved"] = s => s.ViewSprite.Transform.Position += new Vector3(0.7f, 0.4f, 0f),
        ["view camera moved"] = s => s.ViewCamera.Transform.Position += new Vector3(0.5f, 0f, 0f),
        ["view text changed"] = s => s.ViewText.Text = "other",
        ["view mask moved"] = s => s.ViewMask.Transform.Position += new Vector3(-0.8f, 0f, 0f),
        ["view mask moved by its parent"] = s => s.MaskHolder.Position += new Vector3(-0.8f, 0f, 0f),
        ["inner sprite moved"] = s => s.InnerSprite.Transform.Position += new Vector3(0.6f, 0f, 0f),
        ["inner camera colour"] = s => s.InnerCamera.BackgroundColor = new Color(0f, 0f, 1f),
        ["ui text changed"] = s => s.Label.Value = "Changed",
        ["ui image colour"] = s => s.Bar.Color = new Color(0f, 1f, 0f),
        ["ui image filled"] = s => s.Bar.FillAmount = 0.4f,
        ["ui raw image moved"] = s => s.ViewImage.RectTransform.AnchoredPosition += new Vector2(30f, 0f),
    };

    // The same picture placed by its lower left corner: only the sprite changed, its object stands still.
    private static Sprite PivotedAtCorner(SceneObject node)
    {
        Sprite sprite = node.GetComponent<SpriteRenderer>()!.Sprite!;
        return new Sprite("Corner", sprite.Texture, sprite.PixelRect, Vector2.Zero);
    }

    private (PngImage Image, List<(int Cameras, bool Area)> Drawn) Shot(Action<Scene>? change, int atFrame, int frames = ShotFrame)
    {
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [ContentFolder.Locate(AppContext.BaseDirectory)!] },
            new RaylibWindowOptions());
        Scene scene = Scene.Build(host);
        var probe = new SceneObject("Probe", host).AddComponent<Probe>();
        probe.Change = change == null ? null : () => change(scene);
        probe.AtFrame = atFrame;
        string shot = Path.Combine(folder, "redraw.png");
        Assert.True(host.Run(maxFrames: frames, screenshotPath: shot), string.Join("; ", log.Errors));
        return (PngImage.Read(shot), probe.Drawn);
    }

    private static void AssertSame(PngImage expected, PngImage actual)
    {
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                Assert.True(expected[x, y] == actual[x, y], $"({x}, {y}): {actual[x, y]}, expected {expected[x, y]}");
            }
        }
    }

    private static bool Differ(PngImage a, PngImage b)
    {
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                if (a[x, y] != b[x, y])
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The chained scene, and what the changes reach for (the area sprite and the view mask each have a parent at the origin).</summary>
    public sealed record Scene(
        Camera Camera, SceneObject AreaSprite, Transform AreaHolder, Camera ViewCamera, SceneObject ViewSprite, TextMesh ViewText,
        SceneObject ViewMask, Transform MaskHolder, Camera InnerCamera, SceneObject InnerSprite, Text Label, Image Bar, RawImage ViewImage)
    {
        public static Scene Build(GameHost host)
        {
            Sprite checker = host.Resources.Load<Sprite>("Sprites/RenderCheck/Checker")!;
            Sprite disc = host.Resources.Load<Sprite>("Sprites/RenderCheck/Disc")!;
            var inner = new RenderTexture(128, 128, "Inner");
            var view = new RenderTexture(256, 256, "View");

            Camera camera = NewCamera(host, "Main", null, Layers.Mask(Layers.Default), depth: 0, Color.Black);
            SceneObject areaSprite = NewSprite(host, "AreaSprite", checker, Layers.Default, new Vector3(-2f, -6f, 0f), 3f);
            Transform areaHolder = Holder(host, areaSprite);

            Camera innerCamera = NewCamera(host, "Inner", inner, Layers.Mask(InnerLayer), depth: -2, new Color(0.5f, 0f, 0f));
            innerCamera.Transform.Position = new Vector3(100f, 0f, -10f);
            innerCamera.OrthographicSize = 2f;
            SceneObject innerSprite = NewSprite(host, "InnerSprite", disc, InnerLayer, new Vector3(100f, 0f, 0f), 1.5f);

            Camera viewCamera = NewCamera(host, "View", view, Layers.Mask(ViewLayer), depth: -1, new Color(0f, 0.4f, 0.4f));
            viewCamera.Transform.Position = new Vector3(50f, 0f, -10f);
            viewCamera.OrthographicSize = 3f;
            SceneObject viewSprite = NewSprite(host, "ViewSprite", checker, ViewLayer, new Vector3(49f, 0.5f, 0f), 2f);
            viewSprite.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            SceneObject mask = NewNode(host, "ViewMask", ViewLayer, new Vector3(49.5f, 0.5f, 0f), 1.5f);
            mask.AddComponent<SpriteMask>().Sprite = disc;
            Transform maskHolder = Holder(host, mask);
            SceneObject shown = NewSprite(host, "InnerShown", new Sprite("Inner", inner), ViewLayer, new Vector3(51.5f, -1.5f, 0f), 1f);
            shown.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
            SceneObject text = NewNode(host, "ViewText", ViewLayer, new Vector3(50f, 2.2f, 0f), 1f);
            TextMesh label = text.AddComponent<TextMesh>();
            label.Text = "view";
            label.FontSize = 60;

            var canvas = new SceneObject("Canvas", host);
            canvas.AddComponent<Canvas>();
            RawImage viewImage = CanvasItems.Add<RawImage>(canvas, new Vector2(0.1f, 0.55f), new Vector2(0.9f, 0.95f));
            viewImage.Texture = view;
            Text uiText = CanvasItems.Add<Text>(canvas, new Vector2(0.1f, 0.45f), new Vector2(0.9f, 0.52f));
            uiText.Value = "Kept";
            Image bar = CanvasItems.Add<Image>(canvas, new Vector2(0.5f, 0.05f), new Vector2(0.9f, 0.12f));
            bar.Color = new Color(1f, 1f, 0f, 0.8f);
            return new Scene(camera, areaSprite, areaHolder, viewCamera, viewSprite, label, mask, maskHolder, innerCamera, innerSprite, uiText, bar, viewImage);
        }

        // A parent at the origin, on the child's layer, that leaves the child where it was.
        private static Transform Holder(GameHost host, SceneObject child)
        {
            var holder = new SceneObject(child.Name + "Holder", host) { Layer = child.Layer };
            child.Transform.SetParent(holder.Transform);
            return holder.Transform;
        }

        public static Camera NewCamera(GameHost host, string name, RenderTexture? target, int layers, float depth, Color background)
        {
            var node = new SceneObject(name, host);
            node.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera camera = node.AddComponent<Camera>();
            camera.OrthographicSize = 11f;
            camera.TargetTexture = target;
            camera.CullingMask = layers;
            camera.Depth = depth;
            camera.BackgroundColor = background;
            return camera;
        }

        private static SceneObject NewNode(GameHost host, string name, int layer, Vector3 at, float scale)
        {
            var node = new SceneObject(name, host) { Layer = layer };
            node.Transform.Position = at;
            node.Transform.LocalScale = new Vector3(scale, scale, 1f);
            return node;
        }

        public static SceneObject NewSprite(GameHost host, string name, Sprite sprite, int layer, Vector3 at, float scale)
        {
            SceneObject node = NewNode(host, name, layer, at, scale);
            node.AddComponent<SpriteRenderer>().Sprite = sprite;
            return node;
        }
    }

    /// <summary>Makes the change in frame <see cref="AtFrame"/> and notes, each frame, what the renderer drew in the frame before and the GPU textures it holds.</summary>
    public sealed class Probe : Component
    {
        public Action? Change { get; set; }

        public int AtFrame { get; set; }

        public List<(int Cameras, bool Area)> Drawn { get; } = new();

        /// <summary>The GPU textures held as each frame began, from the first.</summary>
        public List<int> Textures { get; } = new();

        protected override void Update()
        {
            var renderer = (RaylibRenderer)Host.Renderer!;
            Textures.Add(renderer.GpuTextureCount);
            if (Host.Time.FrameCount > 1)
            {
                Drawn.Add((renderer.CamerasDrawnLastFrame, renderer.AreaDrawnLastFrame));
            }
            if (Host.Time.FrameCount == AtFrame)
            {
                Change?.Invoke();
            }
        }
    }
}
