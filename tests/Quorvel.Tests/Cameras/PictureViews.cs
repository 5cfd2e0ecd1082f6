using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Quorvel.Mechanics.Cameras;
using Quorvel.Views;

namespace Quorvel.Tests.Cameras;

/// <summary>
/// A picture level's camera set-up on a 1080 x 1920 screen: the game-content observer (recording what is notified),
/// a view camera "Cam1" fitted to the picture's width with pan and zoom, and its raw image "RenderCamera1" over the
/// top half of the screen carrying the tap trigger.
/// </summary>
internal sealed class PictureViews
{
    public const float PictureWidthUnits = 10.16f;

    public PictureViews(float frameDelta = 1f / 60f)
    {
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions { Log = new Log(Log) }, frameDelta);
        UISystem.For(Host);
        Observer = new SceneObject("Observer", Host).AddComponent<GameContentObserver>();
        foreach (string topic in new[] { TOPPICNAME.OnClick, TOPPICNAME.CloseHint })
        {
            Observer.AddObserver(topic, data => Notices.Add((topic, data)));
        }
        (Camera, Fit, Movement) = ViewCamera("Cam1");
        Zoom = Camera.SceneObject.AddComponent<PanZoom>();
        Zoom.camera = Camera;
        Zoom.CameraFit = Fit;
        Trigger = ViewImage("RenderCamera1", new Vector2(540, 1440), new Vector2(1080, 960)).AddComponent<CameraTrigger>();
        Host.Step();
    }

    /// <summary>A point on the view with the trigger.</summary>
    public static readonly Vector2 OnView = new(500, 1400);

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameContentObserver Observer { get; }

    public Camera Camera { get; }

    public CameraFit Fit { get; }

    public CameraMovement Movement { get; }

    public PanZoom Zoom { get; }

    public CameraTrigger Trigger { get; }

    public List<(string Topic, GameContent Data)> Notices { get; } = new();

    public IEnumerable<GameContent> Clicks => Notices.Where(n => n.Topic == TOPPICNAME.OnClick).Select(n => n.Data);

    /// <summary>A camera fitted to the picture's width, panned by drags, in front of the picture.</summary>
    public (Camera, CameraFit, CameraMovement) ViewCamera(string name)
    {
        var node = new SceneObject(name, Host);
        node.Transform.Position = new Vector3(0, 0, PanZoom.CameraZ);
        Camera camera = node.AddComponent<Camera>();
        camera.TargetTexture = new Engine.Rendering.RenderTexture(CameraMovement.TextureWidth, CameraMovement.TextureHeight);
        CameraFit fit = node.AddComponent<CameraFit>();
        fit.constraint = CameraFit.Constraint.Landscape;
        fit.UnitsSize = PictureWidthUnits;
        fit.ComputeResolution();
        CameraMovement movement = node.AddComponent<CameraMovement>();
        movement.camera = camera;
        movement.CameraFit = fit;
        return (camera, fit, movement);
    }

    /// <summary>A raw image on its own canvas, centred at <paramref name="center"/> (screen pixels).</summary>
    public SceneObject ViewImage(string name, Vector2 center, Vector2 size)
    {
        var canvas = new SceneObject(name + "Canvas", Host);
        canvas.AddComponent<Canvas>();
        var node = new SceneObject(name, Host);
        node.Transform.SetParent(canvas.Transform, false);
        RectTransform rt = RectTransform.Of(node);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        node.AddComponent<RawImage>();
        return node;
    }

    /// <summary>Zooms in to <paramref name="unitsSize"/> and refits, as a pinch would have left it.</summary>
    public void ZoomTo(float unitsSize)
    {
        Fit.UnitsSize = unitsSize;
        Fit.ComputeResolution();
    }
}
