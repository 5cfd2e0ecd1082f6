/*
 * Draws small PNGs by filling each canvas wherever a test on the pixel's coordinates is true, and
 * saves them in the given folder, which it creates first. Disc, RoundedBox and Stroke return such
 * tests, and a later Fill paints over or adds to an earlier one.
 */
namespace ContentGen;

/// <summary>The pictures of the render-check scene: plain shapes whose colours a window test can look for.</summary>
internal static class RenderCheckArt
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        new Canvas(64, 64).Fill(0xFFFFFFFF, (_, _) => true).Save(Path.Combine(folder, "White.png"));
        new Canvas(128, 128).Fill(0xFFFFFFFF, Disc(64, 64, 63)).Save(Path.Combine(folder, "Disc.png"));
        // Cells are 32 pixels wide: (0, 0) sums to 0 and turns yellow, while (40, 0) sums to 1 and
        // keeps the green below.
        new Canvas(128, 128)
            .Fill(0x2A9D8FFF, (_, _) => true)
            .Fill(0xE9C46AFF, (x, y) => ((int)(x / 32) + (int)(y / 32)) % 2 == 0)
            .Save(Path.Combine(folder, "Checker.png"));
        // The head's half height falls from 44.8 at x = 64 to 0 at x = 120; the shaft runs on to
        // 72 so that no seam shows.
        new Canvas(128, 128)
            .Fill(0xFFFFFFFF, (x, y) => x >= 12 && x <= 72 && Math.Abs(y - 64) <= 14)
            .Fill(0xFFFFFFFF, (x, y) => x >= 64 && x <= 120 && Math.Abs(y - 64) <= (120 - x) * 0.8)
            .Save(Path.Combine(folder, "Arrow.png"));
        new Canvas(64, 64)
            .Fill(0xFFFFFFFF, Stroke((12, 34), (27, 49), 6))
            .Fill(0xFFFFFFFF, Stroke((27, 49), (53, 15), 6))
            .Save(Path.Combine(folder, "Check.png"));
        new Canvas(96, 96).Fill(0xFFFFFFFF, RoundedBox(96, 96, 24)).Save(Path.Combine(folder, "Panel.png"));
        new Canvas(240, 88).Fill(0xFFFFFFFF, RoundedBox(240, 88, 24)).Save(Path.Combine(folder, "Button.png"));
    }

    private static Func<double, double, bool> Disc(double cx, double cy, double r) =>
        (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    /// <summary>
    /// Measures how far a point lies outside the inner box that is r smaller on each side. In a 96
    /// by 96 box with r = 24, (0, 0) gives 24² + 24² = 1152, above 576, so the corner stays empty.
    /// </summary>
    private static Func<double, double, bool> RoundedBox(double w, double h, double r) => (x, y) =>
    {
        double dx = Math.Max(Math.Max(r - x, x - (w - r)), 0);
        double dy = Math.Max(Math.Max(r - y, y - (h - r)), 0);
        return dx * dx + dy * dy <= r * r;
    };

    /// <summary>
    /// Projects the point onto the segment and clamps to its ends, which makes round caps; a and b
    /// must differ, as the squared length is the divisor.
    /// </summary>
    private static Func<double, double, bool> Stroke((double X, double Y) a, (double X, double Y) b, double halfWidth) => (x, y) =>
    {
        double vx = b.X - a.X, vy = b.Y - a.Y;
        double t = Math.Clamp(((x - a.X) * vx + (y - a.Y) * vy) / (vx * vx + vy * vy), 0, 1);
        double px = a.X + t * vx - x, py = a.Y + t * vy - y;
        return px * px + py * py <= halfWidth * halfWidth;
    };
}
