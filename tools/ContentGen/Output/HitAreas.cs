using ContentGen.Art;
using ContentGen.Checks;
using SkiaSharp;

namespace ContentGen.Output;

/// <summary>Where a tap finds a difference: round the changed item in both pictures, never less than a fingertip.</summary>
internal static class HitAreas
{
    private const float Margin = 14;
    private const float Fingertip = 112;

    public static PixelRect For(string key, Picture first, Picture second)
    {
        SKRect reach = new[] { first.Find(key), second.Find(key) }.OfType<Item>().Select(i => i.Reach).Aggregate(SKRect.Union);
        reach.Inflate(Margin, Margin);
        reach.Inflate(Math.Max(0, (Fingertip - reach.Width) / 2), Math.Max(0, (Fingertip - reach.Height) / 2));
        reach.Intersect(new SKRect(0, 0, first.Width, first.Height));
        SKRectI pixels = SKRectI.Round(reach);
        return new PixelRect(pixels.Left, pixels.Top, pixels.Width, pixels.Height);
    }

    /// <summary>The centre of <paramref name="rect"/> in world units, the picture's centre at the origin and y up.</summary>
    public static (double X, double Y) Centre(PixelRect rect, int width, int height) =>
        ((rect.X + rect.Width / 2.0 - width / 2.0) / DifferenceCheck.PixelsPerUnit,
         (height / 2.0 - (rect.Y + rect.Height / 2.0)) / DifferenceCheck.PixelsPerUnit);
}
