/*
 * Paints the screens' pictures from shapes, which are tests on pixel coordinates joined with Or,
 * And and Minus. Write creates the folders and calls one method per group, and the groups do not
 * depend on each other. Within a picture the order of the Fill calls matters, since each paints
 * over the last: shadow first, then face, then details. File names and sizes are used by the
 * templates as sprite names and layout numbers, so change both sides together.
 */
using static ContentGen.Screens.Shapes;

namespace ContentGen.Screens;

/// <summary>
/// The pictures of the screens around a level: white rounded panels and buttons that the templates tint, white icons,
/// and the few pictures with colours of their own (switches, level tiles, the light).
/// </summary>
internal static class ScreenArt
{
    /// <summary>
    /// Colours are written red, green, blue, alpha: 0x00000030 is black at 48 of 255, about a fifth
    /// opaque.
    /// </summary>
    public const uint White = 0xFFFFFFFF;
    /// <summary>
    /// Light grey, so a tint multiplied onto it comes out at 210/255, about 82 per cent of the tint
    /// on the white face.
    /// </summary>
    private const uint Lip = 0xD2D2D2FF;
    private const uint Teal = 0x2A9D8FFF;
    private const uint Grey = 0xADB5BDFF;
    private const uint Coral = 0xE76F51FF;
    private const uint Yellow = 0xFFC93CFF;
    private const uint Orange = 0xF4A261FF;
    private const uint Green = 0x43AA8BFF;

    public static void Write(string content)
    {
        string screens = Path.Combine(content, "Sprites", "Screens");
        Directory.CreateDirectory(screens);
        Panel(900, 1200).Save(Path.Combine(screens, "Panel900x1200.png"));
        Panel(900, 820).Save(Path.Combine(screens, "Panel900x820.png"));
        Button(640, 170).Save(Path.Combine(screens, "Button640x170.png"));
        Button(470, 120).Save(Path.Combine(screens, "Tab470x120.png"));
        new Canvas(280, 110).Fill(White, RoundRect(0, 0, 280, 110, 55)).Save(Path.Combine(screens, "Pill280x110.png"));
        Button(160, 160).Save(Path.Combine(screens, "Round160.png"));
        Bubble(920, 300).Save(Path.Combine(screens, "Bubble920x300.png"));
        Icons(screens);
        Toggles(screens);
        Tiles(Path.Combine(content, "Sprites", "Home"), screens);
        Header(screens);
    }

    /// <summary>
    /// The white face ends 10 above the canvas's lower edge and the shadow reaches down to it, so a
    /// strip of shadow shows below. For 900 by 820 the face ends at 810 and the shadow runs from 14
    /// to 820.
    /// </summary>
    private static Canvas Panel(int w, int h) => new Canvas(w, h)
        .Fill(0x00000030, RoundRect(4, 14, w - 8, h - 14, 56))
        .Fill(White, RoundRect(0, 0, w, h - 10, 56));

    /// <summary>The level's instruction: a panel with the panels' shadow and a tail at its lower left.</summary>
    private static Canvas Bubble(int w, int h)
    {
        const int tail = 56;
        int body = h - tail;
        // At 920 by 300 the body is 244, the face 912 by 234, and the tail starts at 204, inside
        // the face, so that the two join without a gap. Its tip is at 284, and the shadow, 12
        // lower, still fits at 296.
        Func<double, double, bool> shape = RoundRect(0, 0, w - 8, body - 10, 48)
            .Or(Polygon((120, body - 40), (250, body - 40), (110, h - 16)));
        return new Canvas(w, h).Fill(0x00000030, (x, y) => shape(x - 6, y - 12)).Fill(White, shape);
    }

    /// <summary>A button face with a darker lip along its lower edge, so that a tint gives it two shades.</summary>
    private static Canvas Button(int w, int h)
    {
        // Half the height, but at most 60; the heights in use, 170, 120 and 160, all come out at
        // 60.
        double r = Math.Min(h / 2.0, 60);
        // The face stops 12 above the lower edge, which leaves the lip visible there; labels in
        // the templates keep clear of it.
        return new Canvas(w, h).Fill(Lip, RoundRect(0, 6, w, h - 6, r)).Fill(White, RoundRect(0, 0, w, h - 12, r));
    }

    private static void Icons(string folder)
    {
        Icon(folder, "Heart", Heart(8, 8, 240));
        Icon(folder, "Star", Star(128, 136, 124, 52));
        Icon(folder, "Play", Polygon((84, 52), (84, 204), (208, 128)));
        Icon(folder, "Close", Line(64, 64, 192, 192, 22).Or(Line(192, 64, 64, 192, 22)));
        Icon(folder, "Home", Polygon((128, 28), (236, 124), (204, 124), (204, 228), (52, 228), (52, 124), (20, 124))
            .Minus(RoundRect(104, 152, 48, 76, 8)));
        Icon(folder, "Video", RoundRect(24, 64, 148, 128, 24).Or(Polygon((180, 128), (236, 80), (236, 176))));
        Icon(folder, "Gear", Gear());
        // The wedge has to be cut from the ring before the arrowhead is added, or it would cut
        // into the arrowhead too.
        Icon(folder, "Reset", Ring(128, 128, 96, 66).Minus(Polygon((128, 128), (256, 0), (256, 96))).Or(Polygon((196, 20), (250, 100), (160, 108))));
        new Canvas(256, 256)
            .Fill(0xFFC93C55, Circle(128, 128, 124))
            .Fill(Yellow, Star(128, 128, 116, 60))
            .Fill(0xFFF3B0FF, Circle(128, 128, 46))
            .Save(Path.Combine(folder, "Light.png"));
        new Canvas(96, 96).Fill(Green, Circle(48, 48, 46)).Fill(White, Line(24, 50, 42, 68, 8).Or(Line(42, 68, 74, 32, 8))).Save(Path.Combine(folder, "Check.png"));
        new Canvas(96, 96).Fill(Yellow, Circle(48, 48, 46)).Fill(White, Polygon((38, 28), (38, 68), (70, 48))).Save(Path.Combine(folder, "Badge.png"));
    }

    private static void Icon(string folder, string name, Func<double, double, bool> shape) =>
        new Canvas(256, 256).Fill(White, shape).Save(Path.Combine(folder, name + ".png"));

    private static Func<double, double, bool> Gear()
    {
        Func<double, double, bool> teeth = Circle(128, 128, 84);
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            // One tooth every 45 degrees, drawn as a line from the centre; for i = 2 it ends at
            // (128, 236).
            teeth = teeth.Or(Line(128, 128, 128 + 108 * Math.Cos(a), 128 + 108 * Math.Sin(a), 20));
        }
        // The hole comes last, because the teeth run through the centre and would fill it again.
        return teeth.Minus(Circle(128, 128, 38));
    }

    /// <summary>The settings switches: mute buttons (a slash when on) and the vibration switch (a knob that moves).</summary>
    private static void Toggles(string folder)
    {
        Muted(folder, "Sound", Speaker());
        Muted(folder, "Music", Note());
        new Canvas(200, 100).Fill(Grey, RoundRect(0, 0, 200, 100, 50)).Fill(White, Circle(50, 50, 40)).Save(Path.Combine(folder, "SwitchOff.png"));
        new Canvas(200, 100).Fill(Teal, RoundRect(0, 0, 200, 100, 50)).Fill(White, Circle(150, 50, 40)).Save(Path.Combine(folder, "SwitchOn.png"));
    }

    /// <summary>
    /// The ring is cut away up to x = 108, so only an arc to the right of the cone is left as the
    /// sound wave.
    /// </summary>
    private static Func<double, double, bool> Speaker() => Polygon((40, 64), (66, 64), (100, 34), (100, 126), (66, 96), (40, 96))
        .Or(Ring(100, 80, 40, 30).Minus(RoundRect(0, 0, 108, 160, 0)));

    private static Func<double, double, bool> Note() => Circle(62, 112, 18).Or(Circle(110, 102, 18)).Or(RoundRect(72, 40, 9, 72, 0))
        .Or(RoundRect(119, 32, 9, 70, 0)).Or(Polygon((72, 40), (128, 30), (128, 50), (72, 60)));

    /// <summary>
    /// Both pictures have the same disc, so the muted one hides the other completely when the
    /// settings toggle shows it on top.
    /// </summary>
    private static void Muted(string folder, string name, Func<double, double, bool> icon)
    {
        new Canvas(160, 160).Fill(Teal, Circle(80, 80, 78)).Fill(White, icon).Save(Path.Combine(folder, name + "On.png"));
        new Canvas(160, 160).Fill(Grey, Circle(80, 80, 78)).Fill(White, icon).Fill(Coral, Line(36, 36, 124, 124, 9))
            .Save(Path.Combine(folder, name + "Muted.png"));
    }

    /// <summary>The level tiles: an open tile (cream with a teal frame) and a locked one (grey with a lock).</summary>
    private static void Tiles(string home, string screens)
    {
        Directory.CreateDirectory(home);
        new Canvas(260, 260)
            .Fill(0x00000030, RoundRect(4, 10, 252, 250, 40))
            .Fill(Teal, RoundRect(0, 0, 260, 252, 40))
            .Fill(0xFFF8ECFF, RoundRect(12, 12, 236, 228, 30))
            .Fill(0x2A9D8F30, Star(130, 110, 70, 30))
            .Save(Path.Combine(home, "Normal.png"));
        // The shackle is a ring without its part below y = 100, where the lock's body begins.
        new Canvas(260, 260)
            .Fill(0x00000030, RoundRect(4, 10, 252, 250, 40))
            .Fill(0x8D99AEFF, RoundRect(0, 0, 260, 252, 40))
            .Fill(0xC9D1DBFF, RoundRect(12, 12, 236, 228, 30))
            .Fill(0x6C7A8CFF, RoundRect(95, 100, 70, 56, 10).Or(Ring(130, 100, 28, 17).Minus(RoundRect(0, 100, 260, 160, 0))))
            .Save(Path.Combine(home, "Lock.png"));
        // The second, square-cornered box covers the upper 40, so only the lower corners stay
        // round, to follow the tile's inner face.
        new Canvas(236, 76).Fill(0x264653D0, RoundRect(0, 0, 236, 76, 30).Or(RoundRect(0, 0, 236, 40, 0)))
            .Save(Path.Combine(screens, "NumberBand.png"));
    }

    private static void Header(string folder)
    {
        var canvas = new Canvas(1000, 440).Fill(0x00000030, RoundRect(6, 14, 988, 426, 60)).Fill(Teal, RoundRect(0, 0, 1000, 430, 60));
        // The fixed seed gives the same circles on each run. Adding or reordering a call to Next
        // changes the circles after it.
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            double x = rng.Next(40, 960), y = rng.Next(30, 400), r = rng.Next(24, 90);
            // Circles can reach past the face, so each is clipped to it and leaves the shadow and
            // the corners alone. Indices 0, 3, 6, 9 and 12 are yellow, the other nine white.
            canvas.Fill(i % 3 == 0 ? 0xE9C46A60 : 0xFFFFFF26, Circle(x, y, r).And(RoundRect(0, 0, 1000, 430, 60)));
        }
        canvas.Fill(Orange, Star(880, 96, 46, 20)).Fill(Yellow, Star(120, 340, 34, 15));
        canvas.Save(Path.Combine(folder, "Header.png"));
    }
}
