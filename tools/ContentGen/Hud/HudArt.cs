/*
 * Composes flat icons out of coverage tests and saves them as PNG files in the folder given to
 * Write, the only entry point. A glyph method merely builds a Shape, which tells whether a point
 * is covered; nothing is painted until Button, Badge or Write itself passes it to a Canvas. Layers
 * go from back to front, so the order of the Fill calls matters.
 */
using static ContentGen.Hud.Shapes;

namespace ContentGen.Hud;

/// <summary>
/// The HUD's pictures: round buttons with white glyphs, the hearts, the found marker and its slot, the mechanic
/// badges, the wrong-move cross and the hint's ring, shade and hole. One flat, rounded style in a small warm palette.
/// </summary>
internal static class HudArt
{
    /// <summary>
    /// The glyphs mix Mid with absolute coordinates (the house's walls end at 124) and the disc
    /// radii are fixed, so changing this size alone would pull the drawings apart.
    /// </summary>
    private const int ButtonSize = 160;
    private const double Mid = ButtonSize / 2.0;
    private const uint Glyph = 0xFFFFFFFF;
    private const uint Shadow = 0x00000040;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Button(folder, "Settings", 0x577590FF, Gear());
        Button(folder, "Menu", 0x577590FF, Grid());
        Button(folder, "Restart", 0x8338ECFF, RestartArrow());
        Button(folder, "Hint", 0xF4A261FF, Bulb());
        Button(folder, "Skip", 0xF77F00FF, FastForward());
        Button(folder, "Home", 0x3A86FFFF, House());
        Button(folder, "NextLevel", 0x2DC653FF, RightArrow());
        Hearts(folder, "Hearts", 0xE63946FF);
        Hearts(folder, "HeartsEmpty", 0x2B2D4280);
        Badge(folder, "BannerErase", 0xEF476FFF, Eraser());
        Badge(folder, "BannerDraw", 0x3A86FFFF, Pencil());
        Badge(folder, "BannerFind", 0x2A9D8FFF, Magnifier());
        Badge(folder, "BannerScan", 0x8338ECFF, Scanner());
        new Canvas(96, 96)
            .Fill(0xE9A800FF, Circle(48, 48, 44).Invoke)
            .Fill(0xFFD166FF, Circle(48, 46, 38).Invoke)
            .Fill(Glyph, Line((30, 48), (43, 61), 6).Union(Line((43, 61), (66, 34), 6)).Invoke)
            .Save(Path.Combine(folder, "Lemon.png"));
        // Shares the marker's canvas size and centre; its outer radius of 42 stays within the
        // marker's 44, so a marker laid over it at the same size hides it.
        new Canvas(96, 96)
            .Fill(0x2B2D4260, Circle(48, 48, 40).Invoke)
            .Fill(0xFFFFFFC0, Ring(48, 48, 42, 5).Invoke)
            .Save(Path.Combine(folder, "Slot.png"));
        // The bands meet at radius 92: white from 92 to 98, orange from 78 to 92.
        new Canvas(200, 200)
            .Fill(0xFFFFFFFF, Ring(100, 100, 98, 6).Invoke)
            .Fill(0xFF7B00FF, Ring(100, 100, 92, 14).Invoke)
            .Save(Path.Combine(folder, "HintRing.png"));
        // In both rings the colour spans radii 83 to 93 over white from 81 to 97, leaving 4 pixels
        // of white outside and 2 inside.
        MarkRing(folder, "FoundRing", 0x2DC653FF);
        MarkRing(folder, "MissedRing", 0xE63946FF);
        new Canvas(120, 120)
            .Fill(0xFFFFFFFF, Circle(60, 60, 58).Invoke)
            .Fill(0xE63946FF, Circle(60, 60, 52).Invoke)
            .Fill(Glyph, Line((38, 38), (82, 82), 8).Union(Line((82, 38), (38, 82), 8)).Invoke)
            .Save(Path.Combine(folder, "Wrong.png"));
        new Canvas(16, 16).Fill(0xFFFFFFFF, (_, _) => true).Save(Path.Combine(folder, "HintShade.png"));
        new Canvas(256, 256).Fill(0xFFFFFFFF, Circle(128, 128, 127).Invoke).Save(Path.Combine(folder, "HintHole.png"));
    }

    // A ring around a place on the picture: a coloured band inside a thin white edge, readable on any picture.
    private static void MarkRing(string folder, string name, uint color) =>
        new Canvas(200, 200)
            .Fill(0xFFFFFFFF, Ring(100, 100, 97, 16).Invoke)
            .Fill(color, Ring(100, 100, 93, 10).Invoke)
            .Save(Path.Combine(folder, name + ".png"));

    /// <summary>
    /// The shadow is the same disc 5 pixels lower, so only a crescent shows, ending at 80 + 5 + 74
    /// = 159, just inside the canvas. The highlight is the disc minus itself moved down 10, a
    /// crescent along the top edge.
    /// </summary>
    private static void Button(string folder, string name, uint color, Shape glyph) =>
        new Canvas(ButtonSize, ButtonSize)
            .Fill(Shadow, Circle(Mid, Mid + 5, 74).Invoke)
            .Fill(color, Circle(Mid, Mid, 74).Invoke)
            .Fill(0xFFFFFF30, Circle(Mid, Mid, 74).Minus(Circle(Mid, Mid + 10, 74)).Invoke)
            .Fill(Glyph, glyph.Invoke)
            .Save(Path.Combine(folder, name + ".png"));

    private static void Badge(string folder, string name, uint color, Shape glyph) =>
        new Canvas(ButtonSize, ButtonSize)
            .Fill(Glyph, Circle(Mid, Mid, 76).Invoke)
            .Fill(color, Circle(Mid, Mid, 68).Invoke)
            .Fill(Glyph, glyph.Invoke)
            .Save(Path.Combine(folder, name + ".png"));

    // Three hearts side by side, so that a horizontal fill of thirds shows whole hearts.
    private static void Hearts(string folder, string name, uint color) =>
        new Canvas(330, 110)
            .Fill(color, Heart(55, 57, 96).Union(Heart(165, 57, 96)).Union(Heart(275, 57, 96)).Invoke)
            .Save(Path.Combine(folder, name + ".png"));

    private static Shape Gear()
    {
        Shape gear = Circle(Mid, Mid, 36);
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            (double X, double Y) At(double along, double across) =>
                (Mid + Math.Cos(a) * along - Math.Sin(a) * across, Mid + Math.Sin(a) * along + Math.Cos(a) * across);
            // At turns tooth coordinates by a: for i = 2 (90 degrees, downwards) At(50, -8) is
            // (88, 130). Teeth start at 28, inside the disc's radius of 36, so no gap opens
            // between them.
            gear = gear.Union(Polygon(At(28, -10), At(50, -8), At(50, 8), At(28, 10)));
        }
        return gear.Minus(Circle(Mid, Mid, 15));
    }

    private static Shape Grid()
    {
        // Covers nothing, the neutral start for a chain of unions.
        Shape grid = (_, _) => false;
        for (int row = -1; row <= 1; row++)
        {
            for (int col = -1; col <= 1; col++)
            {
                double x = Mid + col * 30, y = Mid + row * 30;
                grid = grid.Union(RoundedBox(x - 11, y - 11, x + 11, y + 11, 4));
            }
        }
        return grid;
    }

    /// <summary>
    /// The start angle exceeds the end, so Arc wraps through 0 and leaves open only 230 to 300
    /// degrees, around the top. The triangle sits on the 230-degree end as the arrowhead.
    /// </summary>
    private static Shape RestartArrow() =>
        Arc(Mid, Mid + 4, 42, 14, 300, 230)
            .Union(Polygon((47, 45), (72, 45), (68, 70)));

    private static Shape Bulb() =>
        Circle(Mid, 68, 30)
            .Union(Polygon((Mid - 20, 86), (Mid + 20, 86), (Mid + 14, 106), (Mid - 14, 106)))
            .Union(RoundedBox(Mid - 16, 110, Mid + 16, 120, 4))
            .Union(RoundedBox(Mid - 11, 124, Mid + 11, 132, 4))
            .Minus(Line((Mid - 8, 62), (Mid - 14, 76), 0).Union(Arc(Mid, 68, 20, 5, 190, 250)));

    private static Shape FastForward() =>
        Polygon((42, 48), (80, 80), (42, 112))
            .Union(Polygon((80, 48), (118, 80), (80, 112)))
            .Union(RoundedBox(116, 48, 128, 112, 4));

    /// <summary>
    /// The door is cut to 124.5, past the wall's bottom edge at 124, so no strip of wall closes it
    /// below.
    /// </summary>
    private static Shape House() =>
        Polygon((Mid, 36), (126, 78), (114, 78), (114, 124), (46, 124), (46, 78), (34, 78))
            .Minus(RoundedBox(Mid - 12, 94, Mid + 12, 124.5, 4));

    private static Shape RightArrow() =>
        RoundedBox(40, 70, 100, 90, 6).Union(Polygon((92, 44), (128, 80), (92, 116)));

    private static Shape Eraser() =>
        Polygon((50, 104), (94, 48), (124, 72), (80, 128)).Minus(Line((66, 84), (104, 112), 3))
            .Union(RoundedBox(40, 126, 120, 132, 3));

    private static Shape Pencil() =>
        Polygon((48, 112), (100, 40), (120, 54), (68, 126)).Union(Polygon((48, 112), (68, 126), (40, 134)));

    /// <summary>
    /// The handle's round end reaches back to about 22 from the lens's centre (31 - 9), so it joins
    /// the ring without entering the opening of radius 20.
    /// </summary>
    private static Shape Magnifier() => Ring(70, 70, 30, 10).Union(Line((92, 92), (120, 120), 9));

    /// <summary>
    /// The beam is added after the window is cut; the other way round, the cut would remove its
    /// middle.
    /// </summary>
    private static Shape Scanner() =>
        RoundedBox(44, 52, 116, 108, 10).Minus(RoundedBox(54, 62, 106, 98, 5))
            .Union(Box(36, 78, 124, 82));
}
