using System.Numerics;
using Engine.Cameras;
using Engine.Input;
using Engine.Objects;
using Quorvel.Views;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// Zooms a picture view's camera with a two-finger pinch and the mouse wheel by changing its <see cref="CameraFit"/>'s
/// units size between <see cref="zoomOutMin"/> and <see cref="zoomOutMax"/>; spreading the fingers shows less of the picture.
/// Not while the HUD keeps touches from the level.
/// </summary>
public sealed class PanZoom : Component
{
    /// <summary>Where a picture view's camera stands, in front of the picture.</summary>
    public const float CameraZ = -2.85f;

    // Units size per pixel of change in the distance between the fingers.
    private const float PinchRate = 0.01f;

    public float zoomOutMin = 4f;
    public float zoomOutMax = 10.16f;
    public Camera? camera;
    public CameraFit? CameraFit;
    public float SizeBonudX = 1016f;
    public float SizeBonudY = 776f;

    private readonly LevelTouchGateLink gate = new();
    private float orthographicSize;
    private float unitsSizeCameraFit;

    /// <summary>The units size cached at the last zoom step (or at start).</summary>
    public float GetUnitsSizeCameraZoom() => unitsSizeCameraFit;

    /// <summary>The world position of this component's object.</summary>
    public Vector3 GetCameraPosition() => Transform.Position;

    /// <summary>Changes the units size by <paramref name="increment"/> (positive zooms in), first pulling the camera into the area the cached zoom allows.</summary>
    public void zoom(float increment)
    {
        if (camera == null || CameraFit == null)
        {
            return;
        }
        unitsSizeCameraFit = CameraFit.UnitsSize;
        orthographicSize = camera.OrthographicSize;
        if (increment != 0f)
        {
            Host.Log.Error("Set zoom camera position");
            SetPositionZoom();
        }
        CameraFit.UnitsSize = Math.Clamp(CameraFit.UnitsSize - increment, zoomOutMin, zoomOutMax);
        CameraFit.ComputeResolution();
    }

    /// <summary>
    /// When the camera stands outside the area that the cached zoom lets it pan over, puts it on that area's corner
    /// on its side; both coordinates jump, even the one that was inside.
    /// </summary>
    public void SetPositionZoom()
    {
        if (camera == null)
        {
            return;
        }
        PanLimits limits = PanLimits.Of(SizeBonudX, SizeBonudY, unitsSizeCameraFit, orthographicSize);
        Vector3 position = camera.Transform.Position;
        if (MathF.Abs(position.X) >= MathF.Abs(limits.X) || MathF.Abs(position.Y) >= MathF.Abs(limits.Y))
        {
            camera.Transform.Position = new Vector3(
                position.X >= 0f ? limits.X : -limits.X,
                position.Y >= 0f ? limits.Y : -limits.Y,
                CameraZ);
        }
    }

    /// <summary>The "RESETCAMERA" notice: the whole picture again, centred.</summary>
    public void ResetCamera(GameContent data)
    {
        if (camera != null)
        {
            camera.Transform.Position = new Vector3(0f, 0f, CameraZ);
        }
        if (CameraFit != null)
        {
            CameraFit.UnitsSize = zoomOutMax;
        }
    }

    protected override void Start()
    {
        if (camera != null)
        {
            orthographicSize = camera.OrthographicSize;
        }
        if (CameraFit != null)
        {
            unitsSizeCameraFit = CameraFit.UnitsSize;
        }
        GameContentObserver.Instance?.AddObserver(TOPPICNAME.ResetCamera, ResetCamera);
    }

    protected override void Update()
    {
        if (!gate.IsOpen(Host))
        {
            return;
        }
        Fingers fingers = Host.Fingers;
        if (fingers.TouchCount == 2 && fingers.Pinch.IsPinching)
        {
            zoom(fingers.Pinch.DistanceDelta * PinchRate);
        }
        zoom(fingers.WheelDelta);
    }
}
