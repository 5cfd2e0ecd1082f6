/*
 * Draws the character's parts as separate PNG files in the folder given to Write, which creates
 * that folder first. Each picture is a Canvas filled in layers, with the outline shape laid down
 * before the smaller coloured shape that leaves its rim showing, so the order of the Fill calls
 * matters. Ellipse, RoundedBox and Capsule supply the coverage tests in the picture's own pixels,
 * y down.
 */
namespace ContentGen;

/// <summary>
/// The part pictures of "Kip", the small skeletal character: a round head, a body in two colours (one per skin), an arm
/// used for both sides and a mouth closed and open. 100 pixels are one world unit; every part is centred on its picture.
/// </summary>
internal static class KipArt
{
    /// <summary>
    /// Colours are packed as red, green, blue, alpha, with alpha in the lowest byte.
    /// </summary>
    private const uint Outline = 0x2B2D42FF;
    private const uint SkinTone = 0xF4C7A1FF;
    private const uint Cheek = 0xEE9B8AFF;
    private const uint Teal = 0x2A9D8FFF;
    private const uint Sunny = 0xE9C46AFF;
    private const uint MouthRed = 0xC8553DFF;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Head().Save(Path.Combine(folder, "head.png"));
        Body(Teal).Save(Path.Combine(folder, "body.png"));
        Body(Sunny).Save(Path.Combine(folder, "body_sunny.png"));
        Arm().Save(Path.Combine(folder, "arm.png"));
        new Canvas(32, 14).Fill(Outline, Capsule(4, 7, 28, 7, 3.5)).Save(Path.Combine(folder, "mouth_closed.png"));
        // The red sits 4 pixels lower than the outline's centre, leaving 10 dark pixels above it
        // and 2 below.
        new Canvas(32, 26)
            .Fill(Outline, Ellipse(16, 13, 15, 12))
            .Fill(MouthRed, Ellipse(16, 17, 9, 6))
            .Save(Path.Combine(folder, "mouth_open.png"));
    }

    /// <summary>
    /// Eyes and cheeks mirror about x = 56, but both highlights shift 2 pixels right of their eye,
    /// as if lit from one side.
    /// </summary>
    private static Canvas Head() => new Canvas(112, 112)
        .Fill(Outline, Ellipse(56, 56, 55, 55))
        .Fill(SkinTone, Ellipse(56, 56, 51, 51))
        .Fill(Outline, Ellipse(38, 46, 7, 9))
        .Fill(Outline, Ellipse(74, 46, 7, 9))
        .Fill(0xFFFFFFFF, Ellipse(40, 43, 2.5, 2.5))
        .Fill(0xFFFFFFFF, Ellipse(76, 43, 2.5, 2.5))
        .Fill(Cheek, Ellipse(27, 66, 8, 5))
        .Fill(Cheek, Ellipse(85, 66, 8, 5));

    /// <summary>
    /// The inner radius is 34 - 4 = 30, so the rim stays 4 pixels wide round the corners too.
    /// </summary>
    private static Canvas Body(uint color) => new Canvas(100, 120)
        .Fill(Outline, RoundedBox(0, 0, 100, 120, 34))
        .Fill(color, RoundedBox(4, 4, 92, 112, 30))
        .Fill(0xFFFFFF40, RoundedBox(20, 14, 60, 14, 7));

    /// <summary>
    /// The capsule reaches 14 pixels past both ends, filling the 84-pixel height. The hand comes
    /// last so its outline crosses the arm.
    /// </summary>
    private static Canvas Arm() => new Canvas(28, 84)
        .Fill(Outline, Capsule(14, 14, 14, 70, 14))
        .Fill(SkinTone, Capsule(14, 14, 14, 70, 10))
        .Fill(Outline, Ellipse(14, 70, 13, 13))
        .Fill(SkinTone, Ellipse(14, 70, 9.5, 9.5));

    private static Func<double, double, bool> Ellipse(double cx, double cy, double rx, double ry) =>
        (x, y) => (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1;

    private static Func<double, double, bool> RoundedBox(double left, double top, double w, double h, double r) => (x, y) =>
    {
        // With the 100 by 120 body and r = 34, point (10, 10) gives dx = dy = 24 and 1152 <= 1156,
        // so it is covered; (0, 0) gives 2312 and is not.
        double dx = Math.Max(Math.Max(left + r - x, x - (left + w - r)), 0);
        double dy = Math.Max(Math.Max(top + r - y, y - (top + h - r)), 0);
        return x >= left && x <= left + w && y >= top && y <= top + h && dx * dx + dy * dy <= r * r;
    };

    private static Func<double, double, bool> Capsule(double ax, double ay, double bx, double by, double radius) => (x, y) =>
    {
        double vx = bx - ax, vy = by - ay;
        // The ends must differ: a zero-length capsule divides 0 by 0 and covers nothing.
        double t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy), 0, 1);
        double px = ax + t * vx - x, py = ay + t * vy - y;
        return px * px + py * py <= radius * radius;
    };
}
