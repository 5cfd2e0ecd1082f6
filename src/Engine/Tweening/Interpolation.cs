using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Unclamped blends, so that eases that overshoot (back, elastic) carry the value past its ends.</summary>
internal static class Interpolation
{
    public static float Float(float from, float to, float t) => from + (to - from) * t;

    public static Color Color(Color from, Color to, float t) =>
        new(Float(from.R, to.R, t), Float(from.G, to.G, t), Float(from.B, to.B, t), Float(from.A, to.A, t));
}
