using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A component that knows the local area its object covers (a sprite renderer: its sprite's rectangle).
/// A <see cref="BoxCollider2D"/> added to the same object fits itself to the first such source when it wakes.
/// </summary>
public interface ISizeSource
{
    /// <summary>The covered rectangle in the object's local units; false when there is nothing to fit to (no sprite yet).</summary>
    bool TryGetLocalBounds(out Rect bounds);
}
