using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Mechanics.Cameras;

/// <summary>Pans a camera over a map sprite with a one-finger drag, never showing beyond the map, and zooms it in steps.</summary>
public sealed class CameraBonuds : Component
{
    public Camera? camera;
    public Vector3 dragOrigin;
    public float zoomStep;
    public float minCamSize;
    public float maxCamSize;
    public float mapMinX;
    public float mapMinY;
    public float mapMaxX;
    public float mapMaxY;
    public SpriteRenderer? spriteRender;

    private readonly PointerPan pan = new();

    /// <summary>Shows more of the map, by one step up to <see cref="maxCamSize"/>.</summary>
    public void ZoomIn() => SetSize(camera?.OrthographicSize + zoomStep);

    /// <summary>Shows less of the map, by one step down to <see cref="minCamSize"/>.</summary>
    public void ZoomOut() => SetSize(camera?.OrthographicSize - zoomStep);

    protected override void Start()
    {
        if (spriteRender?.WorldBounds is not { } drawn)
        {
            Host.Log.Warning($"{this} has no map sprite; the camera pans without bounds.");
            mapMinX = mapMinY = float.NegativeInfinity;
            mapMaxX = mapMaxY = float.PositiveInfinity;
            return;
        }
        Vector3 p = spriteRender.Transform.Position;
        mapMinX = p.X - drawn.Width / 2f;
        mapMaxX = p.X + drawn.Width / 2f;
        mapMinY = p.Y - drawn.Height / 2f;
        mapMaxY = p.Y + drawn.Height / 2f;
    }

    protected override void LateUpdate()
    {
        if (camera == null || pan.Step(Host.Fingers, camera) is not { } wanted)
        {
            return;
        }
        dragOrigin = pan.DragOrigin;
        float o = camera.OrthographicSize, aspect = camera.Aspect;
        float x = Clamp(wanted.X, mapMinX + o * aspect, mapMaxX - o * aspect);
        float y = Clamp(wanted.Y, mapMinY + o, mapMaxY - o);
        camera.Transform.Position = new Vector3(x, y, camera.Transform.Position.Z);
    }

    private void SetSize(float? size)
    {
        if (camera == null || size is not { } wanted)
        {
            return;
        }
        float clamped = Clamp(wanted, minCamSize, maxCamSize);
        if (clamped > 0f)
        {
            camera.OrthographicSize = clamped;
        }
    }

    // A view wider than the map has no room to pan: it stays on the map's centre instead of failing the clamp.
    private static float Clamp(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : (min + max) / 2f;
}
