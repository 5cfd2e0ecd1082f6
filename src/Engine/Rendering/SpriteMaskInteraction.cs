namespace Engine.Rendering;

/// <summary>How a sprite renderer reacts to the sprite masks that affect it.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks are ignored.</summary>
    None,

    /// <summary>Only the parts inside the affecting masks are drawn.</summary>
    VisibleInsideMask,

    /// <summary>Only the parts outside every affecting mask are drawn.</summary>
    VisibleOutsideMask,
}
