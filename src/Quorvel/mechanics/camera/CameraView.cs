using Engine.Cameras;
using Engine.Objects;

namespace Quorvel.Mechanics.Cameras;

/// <summary>Logs its camera's height in pixels when it starts, to check a device's view.</summary>
public sealed class CameraView : Component
{
    protected override void Start()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            Host.Log.Error("size heigh : " + camera.PixelHeight);
        }
    }
}
