using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A 2D shape in its object's local x-y plane. Enabled colliders are known to <see cref="Physics2D"/>, which answers
/// point queries for the whole host. The shape follows the object's world transform as seen along the z axis,
/// so rotation, scale and a half turn about y (which mirrors x) all apply.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 offset;

    /// <summary>Where the shape's centre sits in local units, relative to the object's origin.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeAssigned = true;
        }
    }

    /// <summary>A trigger reports overlaps but does not push bodies; queries find triggers as well.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>True once code (or a template) has set the shape, which then must not be fitted over when the collider wakes.</summary>
    protected bool ShapeAssigned { get; set; }

    /// <summary>True when the world point lies inside the shape, edges included.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>The object's local-to-world map restricted to the x-y plane (the view along z).</summary>
    protected Matrix3x2 LocalToWorld2D()
    {
        Matrix4x4 m = Transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The local point that lies under <paramref name="worldPoint"/>; false when the object is flattened to nothing (a zero scale).</summary>
    protected bool TryWorldToLocal2D(Vector2 worldPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorld2D(), out Matrix3x2 inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(worldPoint, inverse);
        return true;
    }

    protected internal override void OnEnable() => HostRegistry<Collider2D>.Of(Host).Add(this);

    protected internal override void OnDisable() => HostRegistry<Collider2D>.Of(Host).Remove(this);
}
