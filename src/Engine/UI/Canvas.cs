using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space overlay UI: its widgets are drawn over the world, in screen pixels. The canvas is laid
/// out in canvas units on a <see cref="ReferenceResolution"/> area (1080 x 1920) scaled so that the whole area fits the
/// host's screen; the canvas covers the whole screen, so one axis may hold more units than the reference.
/// The root canvas places its own transform (centre of the screen, scale <see cref="ScaleFactor"/>), which makes world
/// positions below it screen pixels with the origin at the bottom left. A root canvas is meant to be a root object
/// (or below unmoved, unscaled parents), since the transforms above it would move it off the screen.
/// A canvas below another canvas is nested: it shares the root's scale, and hides its subtree when disabled; with
/// <see cref="OverrideSorting"/> it is drawn with its own <see cref="SortingOrder"/> instead of in the root's hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private int placedWidth = -1;
    private int placedHeight = -1;
    private Vector2 placedReference;

    /// <summary>Canvases with a higher order are drawn later, on top, and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own <see cref="SortingOrder"/> as if it were a root. Root canvases always do.</summary>
    public bool OverrideSorting { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>True when no object above this one has a canvas.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) == null;

    /// <summary>The outermost canvas above this one, or this canvas.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }
            return root;
        }
    }

    /// <summary>Whether this canvas is sorted on its own (a root, or a nested canvas with <see cref="OverrideSorting"/>).</summary>
    public bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>Screen pixels per canvas unit: the largest scale at which the reference area fits the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            Canvas root = RootCanvas;
            Vector2 reference = root.ReferenceResolution;
            var screen = Host.Screen;
            if (reference.X <= 0 || reference.Y <= 0)
            {
                return 1f;
            }
            return Math.Min(screen.Width / reference.X, screen.Height / reference.Y);
        }
    }

    /// <summary>The size of the root canvas in canvas units (the screen divided by the scale).</summary>
    public Vector2 Size
    {
        get
        {
            float scale = ScaleFactor;
            return new Vector2(Host.Screen.Width, Host.Screen.Height) / scale;
        }
    }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>A screen point (pixels, origin bottom left) in canvas units, origin at the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) => screen / ScaleFactor;

    /// <summary>A point in canvas units (origin lower left) in screen pixels.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>Places a root canvas over the screen when the screen or the reference changed since the last time.</summary>
    public void Refresh()
    {
        if (!IsRootCanvas)
        {
            return;
        }
        var screen = Host.Screen;
        if (screen.Width == placedWidth && screen.Height == placedHeight && ReferenceResolution == placedReference)
        {
            return;
        }
        placedWidth = screen.Width;
        placedHeight = screen.Height;
        placedReference = ReferenceResolution;
        float scale = ScaleFactor;
        RectTransform rt = RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = new Vector2(screen.Width, screen.Height) / 2;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // The UI system has to listen to the fingers as soon as there is something to touch.
    protected internal override void Awake() => UISystem.For(Host);
}
