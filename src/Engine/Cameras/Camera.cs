using System.Numerics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// An orthographic camera looking along +z from its object's world position: it shows
/// 2 × <see cref="OrthographicSize"/> world units vertically and <see cref="Aspect"/> times that horizontally.
/// Screen points are pixels of its target (the host screen, or <see cref="TargetTexture"/>) with the origin at the
/// bottom left and y up; their z is the world distance in front of the camera. Viewport points run from (0, 0) at the
/// bottom left of the camera's <see cref="Rect"/> to (1, 1) at its top right. The camera's rotation and scale are
/// ignored: world x and y always map to screen x and y.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;
    private float depth;
    private bool registered;

    /// <summary>Half the visible height in world units; positive and finite.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size must be a positive number.");
    }

    public Color BackgroundColor { get; set; } = Color.Black;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The layers this camera draws, as a mask of <see cref="Layers"/>; every layer by default.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Cameras draw in ascending depth, so a higher depth draws on top.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (registered)
            {
                HostRegistry<Camera> registry = HostRegistry<Camera>.Of(Host);
                registry.Remove(this);
                registry.InsertSorted(this, ByDepth);
            }
        }
    }

    /// <summary>The part of the target this camera draws into, normalised (0-1, from the bottom left); the whole target by default.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The texture this camera draws into; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The size in pixels of what the camera draws into: its texture, or else the host screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } texture
        ? new Vector2(texture.Width, texture.Height)
        : new Vector2(Host.Screen.Width, Host.Screen.Height);

    /// <summary>The viewport in target pixels; the part of <see cref="Rect"/> outside the target is cut off.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 target = TargetSize;
            Rect viewport = Rect;
            float x0 = Math.Clamp(viewport.X, 0f, 1f), y0 = Math.Clamp(viewport.Y, 0f, 1f);
            float x1 = Math.Clamp(viewport.XMax, 0f, 1f), y1 = Math.Clamp(viewport.YMax, 0f, 1f);
            return new Rect(x0 * target.X, y0 * target.Y, Math.Max(0f, x1 - x0) * target.X, Math.Max(0f, y1 - y0) * target.Y);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the viewport in pixels; 1 when the viewport is empty.</summary>
    public float Aspect
    {
        get
        {
            Rect pixels = PixelRect;
            return pixels.Width > 0 && pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect WorldRect
    {
        get
        {
            float height = 2f * orthographicSize;
            Vector3 position = Transform.Position;
            return Rect.FromCenter(new Vector2(position.X, position.Y), new Vector2(height * Aspect, height));
        }
    }

    /// <summary>True when the camera draws objects of <paramref name="layer"/>.</summary>
    public bool SeesLayer(int layer) => Layers.Contains(CullingMask, layer);

    /// <summary>Every enabled camera of <paramref name="host"/>, in drawing order (ascending depth; equal depths in the order they were enabled).</summary>
    public static IReadOnlyList<Camera> AllCameras(GameHost host) => HostRegistry<Camera>.Of(host).Items;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/> in drawing order, else the one of lowest depth; null without cameras.</summary>
    public static Camera? Main(GameHost host)
    {
        IReadOnlyList<Camera> cameras = AllCameras(host);
        foreach (Camera camera in cameras)
        {
            if (camera.SceneObject.Tag == MainCameraTag)
            {
                return camera;
            }
        }
        return cameras.Count > 0 ? cameras[0] : null;
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 position = Transform.Position;
        float height = 2f * orthographicSize;
        return new Vector3(
            (world.X - position.X) / (height * Aspect) + 0.5f,
            (world.Y - position.Y) / height + 0.5f,
            world.Z - position.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 position = Transform.Position;
        float height = 2f * orthographicSize;
        return new Vector3(
            position.X + (viewport.X - 0.5f) * height * Aspect,
            position.Y + (viewport.Y - 0.5f) * height,
            position.Z + viewport.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    /// <summary>The viewport point of a screen point; an empty viewport maps every point to its corner (0, 0).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0 ? (screen.X - pixels.X) / pixels.Width : 0f,
            pixels.Height > 0 ? (screen.Y - pixels.Y) / pixels.Height : 0f,
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The world point under a screen point, at the camera's own depth (screen z = 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    /// <summary>True when the screen point lies in this camera's viewport, edges included.</summary>
    public bool ViewportContains(Vector2 screen) => PixelRect.Contains(screen);

    protected internal override void OnEnable()
    {
        HostRegistry<Camera>.Of(Host).InsertSorted(this, ByDepth);
        registered = true;
    }

    protected internal override void OnDisable()
    {
        HostRegistry<Camera>.Of(Host).Remove(this);
        registered = false;
    }

    private static int ByDepth(Camera a, Camera b) => a.depth.CompareTo(b.depth);
}
