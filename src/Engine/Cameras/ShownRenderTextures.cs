using Engine.Frame;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Cameras;

/// <summary>
/// Which render textures the frame shows: those of the UI images about to be drawn and those of the sprites and sprite
/// masks in the scenes. A camera that clears its texture every frame need not draw while nothing shows it; a camera
/// that keeps its earlier frames (one that paints) always draws, or it would lose strokes. A camera that draws to the
/// screen need not draw while the UI covers the whole screen with an opaque panel. An image effect may read any
/// texture and keep earlier frames, so while a camera has one, every camera draws.
/// </summary>
public sealed class ShownRenderTextures
{
    private readonly HashSet<RenderTexture> shown = new();
    private bool screenCovered;

    /// <summary>Whether a camera has an image effect this frame (see <see cref="Collect"/>).</summary>
    public bool EffectsRun { get; private set; }

    /// <summary>
    /// Notes the render textures of <paramref name="drawnUI"/> (the UI items to be drawn) and of the scenes' enabled
    /// <paramref name="renderers"/> (see <see cref="SceneRenderers.Enabled"/>); <paramref name="covered"/> tells that the
    /// UI covers the whole screen (see <see cref="UIShownItems.Select"/>).
    /// </summary>
    public void Collect(GameHost host, IReadOnlyList<Renderer> renderers, List<UIDrawItem> drawnUI, bool covered)
    {
        shown.Clear();
        EffectsRun = AnyEffect(host);
        screenCovered = covered;
        foreach (UIDrawItem item in drawnUI)
        {
            Note(item.Graphic switch
            {
                RawImage raw => raw.Texture,
                Image image => image.Sprite?.Texture,
                _ => null,
            });
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            Note(renderer switch
            {
                SpriteRenderer sprite => sprite.Sprite?.Texture,
                SpriteMask mask => mask.Sprite?.Texture,
                _ => null,
            });
        }
    }

    /// <summary>
    /// Whether <paramref name="camera"/> has to draw this frame: it draws to a screen the UI does not cover, keeps
    /// earlier frames, or something shows its texture.
    /// </summary>
    public bool NeedsDrawing(Camera camera) =>
        EffectsRun
        || (camera.TargetTexture is not { } texture
            ? !screenCovered
            : camera.ClearFlags != CameraClearFlags.SolidColor || shown.Contains(texture));

    private static bool AnyEffect(GameHost host)
    {
        IReadOnlyList<Camera> cameras = Camera.AllCameras(host);
        for (int i = 0; i < cameras.Count; i++)
        {
            if (ImageEffect.HasAny(cameras[i]))
            {
                return true;
            }
        }
        return false;
    }

    private void Note(Texture? texture)
    {
        if (texture is RenderTexture target)
        {
            shown.Add(target);
        }
    }
}
