namespace Engine.Physics;

/// <summary>A contact between two colliders, told to the first one's object.</summary>
/// <param name="Collider">The collider whose object is told.</param>
/// <param name="OtherCollider">The collider it touched.</param>
public sealed record Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    /// <summary>The body carrying the other collider, if any.</summary>
    public Rigidbody2D? OtherRigidbody => OtherCollider.GetComponentInParent<Rigidbody2D>();
}
