using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;
using Quorvel.Models.Runtime;
using Quorvel.Tests.Commands;
using Quorvel.Views;

namespace Quorvel.Tests.Mechanics.Touch;

/// <summary>
/// A picture level: the "Picture" world (points "Centre" at the origin and "Lamp" at (2, -1)), the game-content
/// observer recording finds and hearts, and a zoom camera "Cam1" at the picture's full width (units size 10.16) at the
/// origin. Taps are sent as the view's trigger sends them, at the screen point of a world point of the level camera.
/// </summary>
internal sealed class TouchStage
{
    public TouchStage()
    {
        Stage = new LevelStage(loadTrack: false);
        Stage.Scene.LoadWorld("Worlds/Test/Picture");
        Observer = new SceneObject("Observer", Host).AddComponent<GameContentObserver>();
        foreach (string topic in new[] { TOPPICNAME.CollectPoint, TOPPICNAME.ChangeHeart })
        {
            Observer.AddObserver(topic, data => Notices.Add((topic, data)));
        }
        var node = new SceneObject("Cam1", Host);
        node.Transform.Position = new Vector3(0, 0, PanZoom.CameraZ);
        Camera camera = node.AddComponent<Camera>();
        CameraFit fit = node.AddComponent<CameraFit>();
        fit.constraint = CameraFit.Constraint.Landscape;
        fit.UnitsSize = 10.16f;
        fit.ComputeResolution();
        Zoom = node.AddComponent<PanZoom>();
        Zoom.camera = camera;
        Zoom.CameraFit = fit;
        Host.Step();
    }

    public LevelStage Stage { get; }

    public HeadlessHost Host => Stage.Host;

    public GameContentObserver Observer { get; }

    public PanZoom Zoom { get; }

    public List<BoundsCheck> Registered => Stage.PlayerData.ListBonudsTouch;

    public List<(string Topic, GameContent Data)> Notices { get; } = new();

    public int Finds => Notices.Count(n => n.Topic == TOPPICNAME.CollectPoint);

    public int Hearts => Notices.Count(n => n.Topic == TOPPICNAME.ChangeHeart);

    /// <summary>Creates an area around the point "Centre" plus the offset and runs it.</summary>
    public (TouchArea Area, Task Run) Area(float x, float y, float size = 1f, bool checkTouch = true)
    {
        TouchArea area = Stage.Factory.TouchArea("Centre", size, size, x, y, checkTouch);
        Task run = Stage.Start(area);
        Host.Step();
        return (area, run);
    }

    /// <summary>A tap on the views at the level camera's screen point of <paramref name="world"/>.</summary>
    public void Tap(Vector3 world) => Tap(world, Zoom);

    public void Tap(Vector3 world, PanZoom? zoom, CameraType view = CameraType.Camera1) =>
        Observer.Notify(TOPPICNAME.OnClick, new GameContent { PositionOnClick = Stage.Scene.Camera.WorldToScreenPoint(world), Camera = zoom, View = view });

    /// <summary>
    /// Lays the two picture views out as the picture levels do: the level camera at size 11, and one raw image with
    /// the tap trigger per view, each showing the picture's full width and its middle 7 of 7.76 units, centred 5.42
    /// units above and 1.9 below the level camera's centre.
    /// </summary>
    public void AddViews()
    {
        Camera level = Stage.Scene.Camera;
        level.OrthographicSize = 11;
        UISystem.For(Host);
        float pixelsPerUnit = Host.Screen.Height / 22f;
        var canvas = new SceneObject("Views", Host);
        canvas.AddComponent<Canvas>();
        foreach (var (name, offset) in new[] { ("RenderCamera1", 5.42f), ("RenderCamera2", -1.9f) })
        {
            var view = new SceneObject(name, Host);
            view.Transform.SetParent(canvas.Transform, false);
            RectTransform rect = RectTransform.Of(view);
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(10.16f, 7f) * pixelsPerUnit;
            rect.AnchoredPosition = new Vector2(Host.Screen.Width / 2f, Host.Screen.Height / 2f + offset * pixelsPerUnit);
            view.AddComponent<RawImage>();
            view.AddComponent<CameraTrigger>();
        }
        Host.Step();
    }

    /// <summary>Moves and zooms the zoom camera, as panning and pinching leave it.</summary>
    public void PlaceZoom(Vector2 position, float unitsSize)
    {
        Zoom.Transform.Position = new Vector3(position, PanZoom.CameraZ);
        Zoom.CameraFit!.UnitsSize = unitsSize;
        // The zoom caches the units size at its zoom steps; a step of nothing refreshes the cache without moving it.
        Zoom.zoom(0f);
    }
}
