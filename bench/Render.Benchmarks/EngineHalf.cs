using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>The scene built from engine objects and drawn by a whole engine frame with the raylib renderer.</summary>
internal sealed class EngineHalf : IDisposable
{
    private readonly GameHost host;
    private readonly RaylibRenderer renderer;

    public EngineHalf(BenchScene scene, string content)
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
        Build(scene);
    }

    public void Frame()
    {
        RL.BeginDrawing();
        host.RunFrame(1f / 60f);
        RL.EndDrawing();
    }

    /// <summary>The last frame's texture changes (about its draw calls) and cameras drawn.</summary>
    public (int TextureChanges, int Cameras) LastFrame => (renderer.TextureChangesLastFrame, renderer.CamerasDrawnLastFrame);

    public void Dispose()
    {
        host.Renderer = null;
        renderer.Dispose();
    }

    private void Build(BenchScene scene)
    {
        Sprite[] pictures = new[] { "Disc", "Checker", "Arrow" }.Select(n => host.Resources.Load<Sprite>("Sprites/RenderCheck/" + n)!).ToArray();
        Font? font = host.Resources.Load<Font>("Fonts/DejaVuSans");
        AddCamera(null, 0);
        var targets = new[] { new RenderTexture(BenchScene.TargetSize, BenchScene.TargetSize), new RenderTexture(BenchScene.TargetSize, BenchScene.TargetSize) };
        AddCamera(targets[0], -2);
        AddCamera(targets[1], -1);
        foreach (BenchScene.SpriteSpot spot in scene.Sprites)
        {
            var node = new SceneObject("Sprite", host);
            node.Transform.Position = new Vector3(spot.Position, 0);
            node.Transform.LocalEulerAngles = new Vector3(0, 0, spot.Rotation);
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
            rect.AnchoredPosition = new Vector2(x, BenchScene.Height - y - side);
            node.AddComponent<RawImage>().Texture = targets[i];
        }
    }
}
