using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Input;

/// <summary>
/// A 1024 x 2048 screen seen by a main camera of size 8 at the origin: 128 pixels per world unit, so that every
/// whole pixel is an exact world coordinate and boundary taps are not blurred by rounding.
/// </summary>
internal sealed class InputScene
{
    public const float PixelsPerUnit = 128f;

    public InputScene()
    {
        Host = new HeadlessHost(new GameHostOptions { ScreenWidth = 1024, ScreenHeight = 2048, Log = new Log(LogSink) });
        var cameraNode = new SceneObject("Main Camera", Host) { Tag = Camera.MainCameraTag };
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraNode.AddComponent<Camera>();
        Camera.OrthographicSize = 8;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public Camera Camera { get; }

    public static Vector2 ScreenOf(float worldX, float worldY) => new(512 + worldX * PixelsPerUnit, 1024 + worldY * PixelsPerUnit);

    /// <summary>An object with a box collider and a selectable that deselects on lift.</summary>
    public Selectable AddTarget(string name, Vector3 position, Vector2? size = null)
    {
        var node = new SceneObject(name, Host);
        node.Transform.Position = position;
        node.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        var selectable = node.AddComponent<Selectable>();
        selectable.DeselectOnUp = true;
        return selectable;
    }
}
