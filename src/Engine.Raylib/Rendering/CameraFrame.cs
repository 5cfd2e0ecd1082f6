using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One camera's part of the frame, kept from frame to frame: what it is to draw (collected once, then described and
/// drawn from the same lists) and the record of what its render texture holds.
/// </summary>
internal sealed class CameraFrame(Camera camera)
{
    public Camera Camera { get; } = camera;

    /// <summary>The viewport in the target's pixels and the world rectangle it shows, as collected this frame.</summary>
    public Rect Pixels { get; set; }

    public Rect View { get; set; }

    /// <summary>The renderers it draws, in draw order.</summary>
    public List<Renderer> Visible { get; } = new();

    /// <summary>The sprite masks on its layers.</summary>
    public List<SpriteMask> Masks { get; } = new();

    public TargetRecord Record { get; } = new();

    /// <summary>The last frame the camera was seen in, so that frames of cameras that went away are let go.</summary>
    public int SeenInFrame { get; set; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Pixels.Height / View.Height;
}
