using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The two ways pictures are blended, switched only when it changes. Straight colour adds alpha the way layers of
/// paint cover each other, so a render texture cleared to transparent ends up holding premultiplied colour; such
/// textures are drawn premultiplied, everything else straight.
/// </summary>
internal sealed class Blending
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    private bool? premultiplied;

    /// <summary>Blends what follows straight or premultiplied.</summary>
    public void Use(bool premultipliedColor)
    {
        if (premultiplied == premultipliedColor)
        {
            return;
        }
        premultiplied = premultipliedColor;
        if (premultipliedColor)
        {
            RL.BeginBlendMode(BlendMode.AlphaPremultiply);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>What follows replaces what is under it, alpha included (image effects' copies between pictures).</summary>
    public void UseReplace()
    {
        premultiplied = null;
        Rlgl.SetBlendFactors(One, Zero, FuncAdd);
        RL.BeginBlendMode(BlendMode.Custom);
    }

    /// <summary>Back to raylib's own blending, for drawing outside the renderer.</summary>
    public void Reset()
    {
        premultiplied = null;
        RL.EndBlendMode();
    }
}
