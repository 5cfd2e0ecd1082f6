using ContentGen.Art;
using SkiaSharp;

namespace ContentGen.Output;

/// <summary>The level list's thumbnails: a square out of a level's picture.</summary>
internal static class Icons
{
    public const int Size = 256;

    /// <summary>The square of <paramref name="side"/> pixels centred on (cx, cy) of the picture, drawn at icon size.</summary>
    public static Rgba Of(Picture picture, float cx, float cy, float side)
    {
        float scale = Size / side;
        SKMatrix matrix = SKMatrix.CreateScale(scale, scale).PreConcat(SKMatrix.CreateTranslation(side / 2 - cx, side / 2 - cy));
        return picture.Render(Size, Size, matrix);
    }
}
