using ContentGen.Art;
using ContentGen.Checks;

namespace ContentGen.Output;

/// <summary>
/// Where a tap finds a difference: round the pixels that its change alone alters, with a margin, and never less than
/// a fingertip. Taking the area from the pixels keeps it on what the player sees, even where other objects cover part
/// of the changed one.
/// </summary>
internal static class HitAreas
{
    private const int Margin = 16;
    private const int Fingertip = 112;

    /// <summary>The area of the change from <paramref name="before"/> to <paramref name="after"/>; null when no pixel changes.</summary>
    public static PixelRect? For(Rgba before, Rgba after)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < before.Height; y++)
        {
            for (int x = 0; x < before.Width; x++)
            {
                int at = before.At(x, y);
                if (!before.Pixels.AsSpan(at, 4).SequenceEqual(after.Pixels.AsSpan(at, 4)))
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }
        if (right < 0)
        {
            return null;
        }
        (int x0, int x1) = Grow(left - Margin, right + 1 + Margin, before.Width);
        (int y0, int y1) = Grow(top - Margin, bottom + 1 + Margin, before.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The centre of <paramref name="rect"/> in world units, the picture's centre at the origin and y up.</summary>
    public static (double X, double Y) Centre(PixelRect rect, int width, int height) =>
        ((rect.X + rect.Width / 2.0 - width / 2.0) / DifferenceCheck.PixelsPerUnit,
         (height / 2.0 - (rect.Y + rect.Height / 2.0)) / DifferenceCheck.PixelsPerUnit);

    // Widens [from, to) to a fingertip around its middle, then keeps it inside [0, size).
    private static (int, int) Grow(int from, int to, int size)
    {
        int missing = Math.Max(0, Fingertip - (to - from));
        from -= missing / 2;
        to += missing - missing / 2;
        return (Math.Max(0, from), Math.Min(size, to));
    }
}
