using Engine.Cameras;
using Engine.Rendering;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// Blends every frame its camera draws with the frame before it (see <see cref="ClearFlagsShader"/>), so that what
/// moved leaves a trail up to <see cref="maxTransparency"/>. The material is shared by every instance, made on first
/// use; disabling any instance drops it, and the next use makes a new one.
/// </summary>
public sealed class ClearFlagsImageEffect : ImageEffect
{
    public const string PrevFrameProperty = "_PrevFrame";
    public const string MaxTransparencyProperty = "_MaxTransparency";

    private static ImageMaterial? material;

    public float maxTransparency = 1f;
    public RenderTexture? pastFrame;

    /// <summary>The shared material, made now if there is none.</summary>
    public static ImageMaterial SharedMaterial => material ??= new ImageMaterial(ClearFlagsShader.Shader);

    protected override void Start() => pastFrame = new RenderTexture(Host.Screen.Width, Host.Screen.Height, "PastFrame");

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination, IImageBlit blit)
    {
        if (pastFrame == null)
        {
            blit.Blit(source, destination);
            return;
        }
        ImageMaterial shared = SharedMaterial;
        shared.SetTexture(PrevFrameProperty, pastFrame);
        shared.SetFloat(MaxTransparencyProperty, Math.Clamp(maxTransparency, 0f, 1f));
        blit.Blit(source, destination, shared);
        blit.Blit(destination, pastFrame);
    }

    protected override void OnDisable() => material = null;
}
