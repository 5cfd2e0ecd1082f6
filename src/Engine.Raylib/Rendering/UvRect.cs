using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Texture coordinates of a picture's edges as the GPU counts them (v = 0 at the texture's first row). Image files
/// hold their top row first and render textures their bottom row, so the same picture rectangle maps differently.
/// </summary>
internal readonly record struct UvRect(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The coordinates of a rectangle of texture pixels (origin lower left).</summary>
    public static UvRect OfPixels(GpuTexture texture, Rect pixels)
    {
        float w = texture.Texture.Width, h = texture.Texture.Height;
        return OfNormalized(texture, new Rect(pixels.X / w, pixels.Y / h, pixels.Width / w, pixels.Height / h));
    }

    /// <summary>The coordinates of a rectangle given from 0 to 1 from the lower left.</summary>
    public static UvRect OfNormalized(GpuTexture texture, Rect uv) => texture.FromRenderTexture
        ? new UvRect(uv.X, uv.Y, uv.XMax, uv.YMax)
        : new UvRect(uv.X, 1f - uv.Y, uv.XMax, 1f - uv.YMax);

    public UvRect FlippedX => this with { Left = Right, Right = Left };

    public UvRect FlippedY => this with { Bottom = Top, Top = Bottom };

    /// <summary>The coordinate at (s, t), each from 0 to 1 across the rectangle from its lower left.</summary>
    public System.Numerics.Vector2 At(float s, float t) => new(Left + (Right - Left) * s, Bottom + (Top - Bottom) * t);
}
