using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>How large a picture is drawn against its size in texels, so that pictures drawn small can be sampled through mipmaps.</summary>
internal static class DrawnScale
{
    /// <summary>
    /// The smaller of the two scales of a picture part of <paramref name="texels"/> drawn over the edges
    /// <paramref name="across"/> and <paramref name="up"/>, which are in units of <paramref name="pixelsPerUnit"/> pixels.
    /// </summary>
    public static float Of(Vector2 across, Vector2 up, float pixelsPerUnit, Rect texels)
    {
        float wide = MathF.Abs(texels.Width), high = MathF.Abs(texels.Height);
        return wide == 0f || high == 0f ? 1f : MathF.Min(across.Length() * pixelsPerUnit / wide, up.Length() * pixelsPerUnit / high);
    }
}
