using System.Numerics;
using Engine.Cameras;
using Engine.Objects;

namespace Quorvel.Mechanics.Cameras;

/// <summary>Records which picture view its camera serves and that view's vertical offset on the screen, in pixels.</summary>
public sealed class CameraTouch : Component
{
    private static readonly Vector3 FirstViewOffset = new(0f, 542f, 0f);
    private static readonly Vector3 SecondViewOffset = new(0f, -190f, 0f);

    public CameraType CameraType = CameraType.Camera1;
    public Vector3 standardDeviation;
    public Camera? camera;

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        standardDeviation = CameraType == CameraType.Camera1 ? FirstViewOffset : SecondViewOffset;
    }
}
