using ContentGen.Art;

namespace ContentGen.Checks;

/// <summary>
/// Checks a find-the-differences pair against its declared hit areas: the pictures differ only inside them, each one
/// really changes pixels, each is at least a fingertip (1 x 1 world units) wide, no two overlap, and each changes
/// lightness, not hue alone, so that a colour-blind player sees it too.
/// </summary>
internal static class DifferenceCheck
{
    public const int PixelsPerUnit = 100;

    /// <summary>The least mean |ΔL*| over a difference's changed pixels.</summary>
    public const double MinLightnessChange = 15;

    /// <summary>The problems found, each naming the level and the difference; empty when the pair is sound.</summary>
    public static IReadOnlyList<string> Run(string level, Rgba first, Rgba second, IReadOnlyList<HitArea> areas)
    {
        if (first.Width != second.Width || first.Height != second.Height)
        {
            return [$"{level}: the two pictures differ in size ({first.Width}x{first.Height} and {second.Width}x{second.Height})"];
        }
        var problems = new List<string>();
        problems.AddRange(SizeProblems(level, areas));
        problems.AddRange(OverlapProblems(level, areas));
        problems.AddRange(PixelProblems(level, first, second, areas));
        return problems;
    }

    private static IEnumerable<string> SizeProblems(string level, IReadOnlyList<HitArea> areas) =>
        areas.Where(a => a.Rect.Width < PixelsPerUnit || a.Rect.Height < PixelsPerUnit).Select(a =>
            $"{level} {a.Name}: hit area of {a.Rect.Width / (double)PixelsPerUnit:0.##} x {a.Rect.Height / (double)PixelsPerUnit:0.##} units is smaller than 1 x 1");

    private static IEnumerable<string> OverlapProblems(string level, IReadOnlyList<HitArea> areas)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                if (areas[i].Rect.Overlaps(areas[j].Rect))
                {
                    yield return $"{level} {areas[i].Name} and {areas[j].Name}: hit areas overlap";
                }
            }
        }
    }

    private static IEnumerable<string> PixelProblems(string level, Rgba first, Rgba second, IReadOnlyList<HitArea> areas)
    {
        var changed = new int[areas.Count];
        var lightness = new double[areas.Count];
        int outside = 0;
        (int X, int Y) firstOutside = default;
        for (int y = 0; y < first.Height; y++)
        {
            for (int x = 0; x < first.Width; x++)
            {
                int at = first.At(x, y);
                if (Same(first.Pixels, second.Pixels, at))
                {
                    continue;
                }
                int area = IndexOf(areas, x, y);
                if (area < 0)
                {
                    firstOutside = outside++ == 0 ? (x, y) : firstOutside;
                    continue;
                }
                changed[area]++;
                lightness[area] += Math.Abs(LightnessAt(first.Pixels, at) - LightnessAt(second.Pixels, at));
            }
        }
        if (outside > 0)
        {
            yield return $"{level}: {outside} pixels differ outside every declared difference, the first at ({firstOutside.X}, {firstOutside.Y})";
        }
        for (int i = 0; i < areas.Count; i++)
        {
            if (changed[i] == 0)
            {
                yield return $"{level} {areas[i].Name}: the declared difference changes no pixels";
            }
            else if (lightness[i] / changed[i] < MinLightnessChange)
            {
                yield return $"{level} {areas[i].Name}: a change of hue alone (mean |ΔL*| {lightness[i] / changed[i]:0.0}, at least {MinLightnessChange} needed)";
            }
        }
    }

    private static bool Same(byte[] a, byte[] b, int at) =>
        a[at] == b[at] && a[at + 1] == b[at + 1] && a[at + 2] == b[at + 2] && a[at + 3] == b[at + 3];

    private static int IndexOf(IReadOnlyList<HitArea> areas, int x, int y)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Rect.Contains(x, y))
            {
                return i;
            }
        }
        return -1;
    }

    // Transparent pixels count as their colour over black, as they would show over the dark clear colour.
    private static double LightnessAt(byte[] pixels, int at)
    {
        double alpha = pixels[at + 3] / 255.0;
        return Lightness.Of((byte)(pixels[at] * alpha), (byte)(pixels[at + 1] * alpha), (byte)(pixels[at + 2] * alpha));
    }
}
