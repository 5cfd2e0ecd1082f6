namespace Engine.Physics;

/// <summary>A component on a collider's object that hears when another collider enters or leaves a trigger that either of them is.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
