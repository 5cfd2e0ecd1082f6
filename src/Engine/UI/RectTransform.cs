using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle. <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> pick a point or an area of the parent (0-1 per axis); <see cref="SizeDelta"/> is the size
/// added to the anchor area, <see cref="AnchoredPosition"/> the offset of the <see cref="Pivot"/> from the anchor
/// point, as in common UI toolkits. The object's <see cref="Objects.Transform"/> holds the resulting local position,
/// so moving, scaling or tweening the transform moves the rectangle, and the anchored position follows it.
/// A parent object without a rect transform counts as an empty rectangle at its position.
/// Units are canvas units; under a canvas, world units are screen pixels (see <see cref="Canvas"/>).
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private Vector2 writtenLocal;
    private Vector2 writtenReference;
    private bool written;

    /// <summary>The rect transform of <paramref name="node"/>, added when it has none.</summary>
    public static RectTransform Of(SceneObject node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle (0-1 per axis, from the lower left) that the position places and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Pull();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            Push();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            sizeDelta += change;
            AnchoredPosition += change * pivot;
        }
    }

    /// <summary>The rectangle in this object's local space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in this object's local units.</summary>
    public Vector2 Size => ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The parent's rectangle in the parent's local space.</summary>
    public Rect ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Rect ?? default;

    /// <summary>Sets the size along the axes given by keeping the anchors; <paramref name="size"/> is the wanted size.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - ParentRect.Size * (anchorMax - anchorMin);

    /// <summary>Places the rectangle so that it fills its parent with the given insets (all zero: exactly the parent).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public ScreenQuad WorldQuad
    {
        get
        {
            RefreshChain();
            return PlacedQuad();
        }
    }

    /// <summary>The axis-aligned world rectangle that holds the corners; under a canvas, screen pixels.</summary>
    public Rect WorldRect => WorldQuad.Bounds;

    /// <summary>Whether the world point lies in the rectangle (edges included), whatever its rotation and scale.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        RefreshChain();
        return PlacedContains(world);
    }

    /// <summary>A world point (screen pixels under a canvas) in this rectangle's local space.</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        Vector3 p = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Brings the local positions of this rectangle and of the rectangles above it in step with their anchors,
    /// for parents that changed size since they were placed (the screen was resized, a size was set).
    /// </summary>
    public void RefreshChain()
    {
        GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.Refresh();
        RefreshUpwards();
    }

    /// <summary>Re-places this rectangle in its parent, which must be placed already (a walk from the canvas down).</summary>
    internal void Place()
    {
        Pull();
        Push();
    }

    /// <summary>The world corners as placed now, without re-placing anything.</summary>
    internal ScreenQuad PlacedQuad()
    {
        Rect r = Rect;
        return new ScreenQuad(World(r.X, r.Y), World(r.X, r.YMax), World(r.XMax, r.YMax), World(r.XMax, r.Y));
    }

    internal bool PlacedContains(Vector2 world) => Rect.Contains(WorldToLocal(world));

    private void RefreshUpwards()
    {
        Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.RefreshUpwards();
        Place();
    }

    private Vector2 AnchorReference()
    {
        Rect parent = ParentRect;
        Vector2 anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parent.Min + parent.Size * anchor;
    }

    // Someone moved the transform (a tween, a script): the anchored position follows what they set.
    private void Pull()
    {
        Vector3 local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (!written)
        {
            anchoredPosition = xy - AnchorReference();
            written = true;
            writtenLocal = xy;
            writtenReference = AnchorReference();
        }
        else if (xy != writtenLocal)
        {
            anchoredPosition = xy - writtenReference;
            writtenLocal = xy;
        }
    }

    private void Push()
    {
        writtenReference = AnchorReference();
        writtenLocal = writtenReference + anchoredPosition;
        written = true;
        Vector3 local = Transform.LocalPosition;
        if (local.X != writtenLocal.X || local.Y != writtenLocal.Y)
        {
            Transform.LocalPosition = new Vector3(writtenLocal, local.Z);
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Pull();
        field = value;
        Push();
    }

    private Vector2 World(float x, float y)
    {
        Vector3 w = Transform.TransformPoint(new Vector3(x, y, 0));
        return new Vector2(w.X, w.Y);
    }
}
