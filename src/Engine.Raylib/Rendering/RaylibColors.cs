using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>Engine colours (0-1 floats) as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with red, green and blue multiplied by alpha, for drawing pictures that hold premultiplied colour.</summary>
    public static RlColor ToRaylibPremultiplied(EngineColor c) => ToRaylib(new EngineColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
