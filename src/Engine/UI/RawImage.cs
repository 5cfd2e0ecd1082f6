using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a part of any texture, a render texture included, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0-1 texture coordinates from the lower left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
