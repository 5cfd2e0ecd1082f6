using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// One of the two picture views' cameras: draws into a texture that the view's raw image shows, and pans with a
/// one-finger drag anywhere on the screen, so both views move together, never beyond the picture; not while the HUD
/// keeps touches from the level.
/// </summary>
public sealed class CameraMovement : Component
{
    /// <summary>The size in pixels of the pictures the views show.</summary>
    public const int TextureWidth = 1016;
    public const int TextureHeight = 776;

    private const string FirstCameraName = "Cam1";
    /// <summary>The raw images that show the two views' cameras are found by these names.</summary>
    public const string FirstViewName = "RenderCamera1";
    public const string SecondViewName = "RenderCamera2";

    public Camera? camera;
    public CameraFit? CameraFit;
    public float SizeBonudX = TextureWidth;
    public float SizeBonudY = TextureHeight;
    public Vector3 dragOrigin;

    private readonly PointerPan pan = new();
    private readonly LevelTouchGateLink gate = new();
    private float orthographicSize;
    private float unitsSizeCameraFit;

    /// <summary>The texture the camera draws into, made when the component starts.</summary>
    public RenderTexture? Texture { get; private set; }

    protected override void Start()
    {
        if (camera == null)
        {
            Host.Log.Error($"{this} has no camera to show.");
            return;
        }
        Texture = new RenderTexture(TextureWidth, TextureHeight, SceneObject.Name);
        camera.TargetTexture = Texture;
        string view = camera.SceneObject.Name == FirstCameraName ? FirstViewName : SecondViewName;
        if (SceneSearch.FindActive(Host, view)?.GetComponent<RawImage>() is { } image)
        {
            image.Texture = Texture;
        }
        else
        {
            Host.Log.Warning($"{this}: no raw image named {view} shows the camera.");
        }
    }

    protected override void OnDestroy() => Texture?.Release();

    protected override void Update()
    {
        if (camera != null && CameraFit != null)
        {
            orthographicSize = camera.OrthographicSize;
            unitsSizeCameraFit = CameraFit.UnitsSize;
        }
    }

    protected override void LateUpdate()
    {
        if (camera == null || !gate.IsOpen(Host) || pan.Step(Host.Fingers, camera) is not { } wanted)
        {
            return;
        }
        dragOrigin = pan.DragOrigin;
        PanLimits limits = PanLimits.Of(SizeBonudX, SizeBonudY, unitsSizeCameraFit, orthographicSize);
        float x = MathF.Abs(limits.X), y = MathF.Abs(limits.Y);
        Vector3 position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(Math.Clamp(wanted.X, -x, x), Math.Clamp(wanted.Y, -y, y), position.Z);
    }
}
