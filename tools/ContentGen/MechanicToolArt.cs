namespace ContentGen;

/// <summary>
/// The tools of the drawing and rubbing puzzles: the pencil and the eraser shown under the finger, the soft brush that
/// paints the erase mask, and the scratch-card cover that the brush rubs away.
/// </summary>
internal static class MechanicToolArt
{
    private const uint Outline = 0x3D2B1FFF;

    public static void Write(string sprites)
    {
        string draw = Path.Combine(sprites, "Draw"), erase = Path.Combine(sprites, "Erase");
        Directory.CreateDirectory(draw);
        Directory.CreateDirectory(erase);
        Pencil().Save(Path.Combine(draw, "Pencil.png"));
        EraserTool().Save(Path.Combine(erase, "Eraser.png"));
        // 200 pixels across at 100 pixels a unit: a brush of radius 1 at scale 1, so its scale is its radius.
        new Canvas(200, 200).Fill(0xFFFFFFFF, Disc(100, 100, 98)).Save(Path.Combine(erase, "Brush.png"));
        Cover().Save(Path.Combine(erase, "Cover.png"));
    }

    /// <summary>An upright pencil, 48 x 192, its lead tip at the bottom centre.</summary>
    private static Canvas Pencil() => new Canvas(48, 192)
        .Fill(Outline, (x, y) => y >= 60 && y <= 186 && x >= 4 && x <= 44)
        .Fill(Outline, Triangle((4, 62), (44, 62), (24, 2)))
        .Fill(0xF4B942FF, (x, y) => y >= 62 && y <= 150 && x >= 8 && x <= 40)
        .Fill(0xE09A1EFF, (x, y) => y >= 62 && y <= 150 && x >= 19 && x <= 29)
        .Fill(0xB8BCC4FF, (x, y) => y > 150 && y <= 164 && x >= 8 && x <= 40)
        .Fill(0xF28CA8FF, (x, y) => y > 164 && y <= 182 && x >= 8 && x <= 40)
        .Fill(0xF2D3A7FF, Triangle((8, 62), (40, 62), (24, 14)))
        .Fill(0x2B2B2BFF, Triangle((17, 34), (31, 34), (24, 6)));

    /// <summary>A pink rubber block in a blue sleeve, 96 x 64, tilted by its template.</summary>
    private static Canvas EraserTool() => new Canvas(96, 64)
        .Fill(Outline, RoundedBox(2, 2, 92, 60, 12))
        .Fill(0xF48FB1FF, RoundedBox(6, 6, 84, 52, 9))
        .Fill(0x3F7CC9FF, (x, y) => x >= 48 && x <= 90 && y >= 6 && y <= 58)
        .Fill(0x5B95DEFF, (x, y) => x >= 52 && x <= 86 && y >= 12 && y <= 20);

    /// <summary>
    /// A silver scratch-card surface with a fine diagonal sheen and sparkles, 288 x 512: in the proportions of the
    /// portrait screen it is stretched over.
    /// </summary>
    private static Canvas Cover()
    {
        var canvas = new Canvas(288, 512).Fill(0xA7ADB6FF, (_, _) => true);
        canvas.Fill(0xB9BFC8FF, (x, y) => ((int)((x + y) / 8)) % 2 == 0);
        var random = new Random(4203);
        for (int i = 0; i < 90; i++)
        {
            double cx = random.NextDouble() * 288, cy = random.NextDouble() * 512, r = 0.8 + random.NextDouble() * 1.2;
            canvas.Fill(0xE8ECF2FF, Disc(cx, cy, r));
        }
        return canvas;
    }

    private static Func<double, double, bool> Disc(double cx, double cy, double r) =>
        (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    private static Func<double, double, bool> RoundedBox(double left, double top, double w, double h, double r) => (x, y) =>
    {
        double dx = Math.Max(Math.Max(left + r - x, x - (left + w - r)), 0);
        double dy = Math.Max(Math.Max(top + r - y, y - (top + h - r)), 0);
        return x >= left && x <= left + w && y >= top && y <= top + h && dx * dx + dy * dy <= r * r;
    };

    private static Func<double, double, bool> Triangle((double X, double Y) a, (double X, double Y) b, (double X, double Y) c) => (x, y) =>
    {
        double d1 = Side(x, y, a, b), d2 = Side(x, y, b, c), d3 = Side(x, y, c, a);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    };

    private static double Side(double x, double y, (double X, double Y) p, (double X, double Y) q) =>
        (x - q.X) * (p.Y - q.Y) - (p.X - q.X) * (y - q.Y);
}
