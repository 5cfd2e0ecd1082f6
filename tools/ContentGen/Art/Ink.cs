using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The picture-book style every picture shares: soft flat colours with one dark, rounded outline.</summary>
internal static class Ink
{
    public const float OutlineWidth = 4f;

    public static readonly SKColor Outline = new(0x3B, 0x2F, 0x4A);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A colour from 0xRRGGBB with <paramref name="alpha"/>.</summary>
    public static SKColor Hex(uint rgb, byte alpha) => Hex(rgb).WithAlpha(alpha);

    /// <summary>A shape with the shared outline.</summary>
    public static Shape Solid(SKPath path, SKColor fill) => new(path, fill, OutlineWidth);

    /// <summary>A shape without outline: highlights, shadows, patterns.</summary>
    public static Shape Flat(SKPath path, SKColor fill) => new(path, fill, 0f);

    /// <summary>An outline-coloured stroke drawn as a filled path.</summary>
    public static Shape Line(SKPath path) => new(path, Outline, 0f);

    public static void Draw(SKCanvas canvas, Shape shape)
    {
        using var fill = new SKPaint { Color = shape.Fill, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(shape.Path, fill);
        if (shape.Outline > 0)
        {
            using var stroke = new SKPaint
            {
                Color = Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = shape.Outline,
                StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawPath(shape.Path, stroke);
        }
    }
}
