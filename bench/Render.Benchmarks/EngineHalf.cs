/*
 * Sets up an engine host and its raylib renderer once; after that each Draw turns the sprites and
 * runs one frame. The constructor exports the atlas to a temporary file, then Build makes three
 * cameras, the sprites, the texts and a canvas whose panels show what two of the cameras drew into
 * render textures. Build also leaves each sprite's transform in a list, which Draw walks before
 * handing over to the host. Background, turning, text height and panel places match DirectHalf's,
 * so change them in both or the timings no longer compare the same picture.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;

namespace Render.Benchmarks;

/// <summary>The scene built from engine objects and drawn by a whole engine frame with the raylib renderer.</summary>
internal sealed class EngineHalf : IBenchHalf
{
    private readonly GameHost host;
    private readonly RaylibRenderer renderer;
    private readonly List<(Transform Transform, BenchScene.SpriteSpot Spot)> sprites = new();
    private int frame;

    /// <summary>
    /// The process id keeps two runs at the same time from writing to, or deleting, the same file.
    /// </summary>
    private readonly string atlasFile = Path.Combine(Path.GetTempPath(), $"quorvel-render-benchmark-{Environment.ProcessId}.png");

    public EngineHalf(BenchScene scene, string content, BenchAtlas atlas)
    {
        host = new GameHost(new GameHostOptions
        {
            ScreenWidth = BenchScene.Width,
            ScreenHeight = BenchScene.Height,
            ContentRoots = [content],
            Log = new Log(new ConsoleLogSink()),
        });
        renderer = new RaylibRenderer(host.Log, Path.Combine(content, "Fonts", "DejaVuSans.ttf"))
        {
            Letterbox = Letterbox.Fit(BenchScene.Width, BenchScene.Height),
            // The scene stands still, which the renderer would show as kept: every frame is drawn, as the other halves draw it.
            RedrawEveryFrame = true,
        };
        host.Renderer = renderer;
        // Has to come before Build, whose texture refers to the sheet by this path.
        atlas.Export(atlasFile);
        Build(scene, atlas);
    }

    public void Draw()
    {
        // Counted up before use, as DirectHalf does, so the first picture shows RotationAt(1) in
        // both and equal frame numbers give equal turns.
        frame++;
        foreach ((Transform transform, BenchScene.SpriteSpot spot) in sprites)
        {
            transform.LocalEulerAngles = new Vector3(0, 0, spot.RotationAt(frame));
        }
        // The step is a constant sixtieth of a second however long the last frame took, so every
        // run asks the engine for the same work.
        host.RunFrame(1f / 60f);
    }

    /// <summary>The last frame's texture changes (about its draw calls) and cameras drawn.</summary>
    public (int TextureChanges, int Cameras) LastFrame => (renderer.TextureChangesLastFrame, renderer.CamerasDrawnLastFrame);

    public void Dispose()
    {
        host.Renderer = null;
        renderer.Dispose();
        File.Delete(atlasFile);
    }

    private void Build(BenchScene scene, BenchAtlas atlas)
    {
        // In a sheet 1000 pixels high, a part 50 high at Y 100 gets 1000 - 100 - 50 = 850 as its
        // distance from the bottom.
        var sheet = new Texture2D("BenchAtlas", atlasFile, atlas.Sheet.Width, atlas.Sheet.Height);
        // The parts are counted from the sheet's top left, sprites from its bottom left.
        Sprite[] pictures = atlas.Parts
            .Select((p, i) => new Sprite(BenchAtlas.Names[i], sheet, new Rect(p.X, sheet.Height - p.Y - p.Height, p.Width, p.Height)))
            .ToArray();
        Font? font = host.Resources.Load<Font>("Fonts/DejaVuSans");
        AddCamera(null, 0);
        var targets = new[] { new RenderTexture(BenchScene.TargetSize, BenchScene.TargetSize), new RenderTexture(BenchScene.TargetSize, BenchScene.TargetSize) };
        AddCamera(targets[0], -2);
        AddCamera(targets[1], -1);
        foreach (BenchScene.SpriteSpot spot in scene.Sprites)
        {
            var node = new SceneObject("Sprite", host);
            node.Transform.Position = new Vector3(spot.Position, 0);
            // Only a starting value: Draw replaces it before the first frame runs.
            node.Transform.LocalEulerAngles = new Vector3(0, 0, spot.Rotation);
            sprites.Add((node.Transform, spot));
            node.Transform.LocalScale = new Vector3(spot.Scale, spot.Scale, 1);
            node.AddComponent<SpriteRenderer>().Sprite = pictures[spot.Picture];
        }
        foreach (BenchScene.TextSpot spot in scene.Texts)
        {
            var node = new SceneObject("Text", host);
            node.Transform.Position = new Vector3(spot.Position, 0);
            TextMesh text = node.AddComponent<TextMesh>();
            text.Text = spot.Text;
            text.Font = font;
            // Dividing by the component's own font size cancels it out: CharacterSize * FontSize /
            // 100 comes to TextLineHeight whatever that size is.
            text.CharacterSize = BenchScene.TextLineHeight * 100f / text.FontSize;
        }
        AddPanels(targets);
    }

    private void AddCamera(RenderTexture? target, float depth)
    {
        var node = new SceneObject("Camera", host);
        node.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = node.AddComponent<Camera>();
        camera.OrthographicSize = BenchScene.OrthographicSize;
        // The same colour as DirectHalf's 26, 31, 46 once multiplied by 255 and rounded: 25.5,
        // 30.6 and 45.9.
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.18f);
        camera.TargetTexture = target;
        camera.Depth = depth;
    }

    private void AddPanels(RenderTexture[] targets)
    {
        var canvasNode = new SceneObject("Canvas", host);
        canvasNode.AddComponent<Canvas>().ReferenceResolution = new Vector2(BenchScene.Width, BenchScene.Height);
        for (int i = 0; i < targets.Length; i++)
        {
            var (x, y, side) = BenchScene.Panels[i];
            var node = new SceneObject("Panel", host);
            node.Transform.SetParent(canvasNode.Transform, false);
            RectTransform rect = RectTransform.Of(node);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(side);
            // Panels gives y from the window's top to the panel's top edge, while anchor and pivot
            // here are the bottom left corner. With a height of 960, a panel of side 200 at y 20
            // sits 960 - 20 - 200 = 740 up.
            rect.AnchoredPosition = new Vector2(x, BenchScene.Height - y - side);
            node.AddComponent<RawImage>().Texture = targets[i];
        }
    }
}
