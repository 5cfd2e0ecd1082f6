using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Games.Erase;

/// <summary>
/// The picture side of rubbing a cover away. A drawing camera that copies the level camera draws only the brush, and
/// never clears, into a mask texture of the screen's size; a quad in front of that camera, scaled to exactly what it
/// sees, carries a sprite mask over that texture, so that a cover drawn outside the mask disappears wherever the brush
/// has been. The references are set in the eraser's object template.
/// </summary>
/// <remarks>
/// The mask's own node sits under the quad and is shrunk by <see cref="Init"/> to a unit square, so that the quad's
/// scale alone decides the area the mask covers, whatever the screen's proportions.
/// </remarks>
public sealed class Eraser : Component
{
    /// <summary>A raw image that shows the mask texture.</summary>
    public RawImage? overlayImage;

    /// <summary>The camera that draws the brush into the mask texture.</summary>
    public Camera? drawingCamera;

    /// <summary>The brush's sprite.</summary>
    public SpriteRenderer? brushRenderer;

    /// <summary>The mask over the texture, on a child of the quad.</summary>
    public SpriteMask? maskRenderer;

    /// <summary>The node of the quad that covers what the drawing camera sees.</summary>
    public Transform? quadTrans;

    /// <summary>The brush's node, taken from <see cref="brushRenderer"/> by <see cref="Init"/>.</summary>
    public Transform? brushTrans;

    public Camera? MaskCamera => drawingCamera;

    public Texture? MaskTexture => overlayImage?.Texture;

    private RenderTexture? maskTexture;

    /// <summary>
    /// Makes the mask texture at the screen's size, points the drawing camera at it, shows it in the overlay image and
    /// lays it under the mask.
    /// </summary>
    public void Init()
    {
        brushTrans = Required(brushRenderer, nameof(brushRenderer)).Transform;
        maskTexture?.Release();
        var texture = new RenderTexture(Host.Screen.Width, Host.Screen.Height, "EraseMask");
        maskTexture = texture;
        Required(drawingCamera, nameof(drawingCamera)).TargetTexture = texture;
        if (overlayImage != null)
        {
            overlayImage.Texture = texture;
        }
        SpriteMask mask = Required(maskRenderer, nameof(maskRenderer));
        mask.Sprite = new Sprite("EraseMask", texture);
        Vector2 size = mask.Sprite.Size;
        mask.Transform.LocalScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
    }

    protected override void OnDestroy() => maskTexture?.Release();

    public void SetBrushSize(float size) => Required(brushTrans, nameof(brushTrans)).LocalScale = new Vector3(size, size, size);

    /// <summary>
    /// Makes the drawing camera see what <paramref name="camera"/> sees, and takes the brush's layer from that camera:
    /// the brush is meant for the mask only, never for the screen.
    /// </summary>
    public void CopyCamera(Camera camera)
    {
        Camera drawing = Required(drawingCamera, nameof(drawingCamera));
        drawing.OrthographicSize = camera.OrthographicSize;
        drawing.Rect = camera.Rect;
        drawing.Transform.Position = camera.Transform.Position;
        int brushLayer = Required(brushRenderer, nameof(brushRenderer)).SceneObject.Layer;
        if (brushLayer != Layers.Default)
        {
            camera.CullingMask &= ~Layers.Mask(brushLayer);
        }
    }

    /// <summary>Scales the quad to (2·s·w/h, 2·s, 0), s being the drawing camera's size and w/h the screen's proportions.</summary>
    public void ScaleMask()
    {
        float s = Required(drawingCamera, nameof(drawingCamera)).OrthographicSize;
        float aspect = (float)Host.Screen.Width / Host.Screen.Height;
        Required(quadTrans, nameof(quadTrans)).LocalScale = new Vector3(2f * s * aspect, 2f * s, 0f);
    }

    public void SetActiveBrush(bool active) => Required(brushRenderer, nameof(brushRenderer)).Enabled = active;

    public void SetBrushPosition(Vector3 position) => Required(brushTrans, nameof(brushTrans)).Position = position;

    private T Required<T>(T? reference, string name) where T : class =>
        reference ?? throw new InvalidOperationException($"The eraser '{SceneObject.Name}' has no {name}.");
}
