namespace Engine.Physics;

/// <summary>A component on a collider's object that hears when solid contacts with that collider begin and end.</summary>
public interface ICollisionHandler2D
{
    /// <summary>Called after the physics step in which the colliders began to touch.</summary>
    void OnCollisionEnter2D(Collision2D collision);

    /// <summary>Called after the physics step in which they stopped touching (or one of them went away).</summary>
    void OnCollisionExit2D(Collision2D collision);
}
