using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/> in local units. Added to an object that
/// has an <see cref="ISizeSource"/> (a sprite renderer), it takes that source's rectangle when it wakes, unless its
/// size or offset was set before; otherwise it is one unit square.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Full width and height in local units; negative components count as their magnitude.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeAssigned = true;
        }
    }

    /// <summary>The rectangle in local units.</summary>
    public Rect LocalBounds => Rect.FromCenter(Offset, Vector2.Abs(size));

    /// <summary>Takes size and offset from the object's first <see cref="ISizeSource"/>; false (and unchanged) without one that has a size.</summary>
    public bool FitToSizeSource()
    {
        if (GetComponent<ISizeSource>() is not { } source || !source.TryGetLocalBounds(out Rect bounds))
        {
            return false;
        }
        Size = bounds.Size;
        Offset = bounds.Center;
        return true;
    }

    /// <summary>The four corners in world x-y, counter-clockwise from the local lower left.</summary>
    public Vector2[] GetWorldCorners()
    {
        Rect local = LocalBounds;
        Matrix3x2 toWorld = LocalToWorld2D();
        return
        [
            Vector2.Transform(local.Min, toWorld),
            Vector2.Transform(new Vector2(local.XMax, local.Y), toWorld),
            Vector2.Transform(local.Max, toWorld),
            Vector2.Transform(new Vector2(local.X, local.YMax), toWorld),
        ];
    }

    public override bool OverlapPoint(Vector2 worldPoint) =>
        TryWorldToLocal2D(worldPoint, out Vector2 local) && LocalBounds.Contains(local);

    protected internal override void Awake()
    {
        if (!ShapeAssigned)
        {
            FitToSizeSource();
        }
    }
}
