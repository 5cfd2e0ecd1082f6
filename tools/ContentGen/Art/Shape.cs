using SkiaSharp;

namespace ContentGen.Art;

/// <summary>One filled path of a drawing, with its outline width (0 for none).</summary>
internal sealed record Shape(SKPath Path, SKColor Fill, float Outline)
{
    /// <summary>The pixels the shape can touch: its path, half its outline and a pixel of anti-aliasing.</summary>
    public SKRect Reach
    {
        get
        {
            SKRect r = Path.Bounds;
            r.Inflate(Outline / 2 + 2, Outline / 2 + 2);
            return r;
        }
    }
}
