namespace ContentGen.Hud;

/// <summary>
/// Coverage tests for the HUD's flat icons, in pixels (x right, y down); combined with <see cref="Union"/> and
/// <see cref="Minus"/> so that an icon is a few shapes cut out of a disc.
/// </summary>
internal delegate bool Shape(double x, double y);

internal static class Shapes
{
    public static Shape Circle(double cx, double cy, double r) => (x, y) => Sq(x - cx) + Sq(y - cy) <= r * r;

    public static Shape Ring(double cx, double cy, double r, double width) =>
        Circle(cx, cy, r).Minus(Circle(cx, cy, r - width));

    public static Shape Box(double left, double top, double right, double bottom) =>
        (x, y) => x >= left && x <= right && y >= top && y <= bottom;

    public static Shape RoundedBox(double left, double top, double right, double bottom, double r) => (x, y) =>
    {
        double dx = Math.Max(Math.Max(left + r - x, x - (right - r)), 0);
        double dy = Math.Max(Math.Max(top + r - y, y - (bottom - r)), 0);
        return x >= left && x <= right && y >= top && y <= bottom && dx * dx + dy * dy <= r * r;
    };

    /// <summary>A stroke of round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Shape Line((double X, double Y) a, (double X, double Y) b, double halfWidth) => (x, y) =>
    {
        double vx = b.X - a.X, vy = b.Y - a.Y;
        double t = Math.Clamp(((x - a.X) * vx + (y - a.Y) * vy) / (vx * vx + vy * vy), 0, 1);
        return Sq(a.X + t * vx - x) + Sq(a.Y + t * vy - y) <= halfWidth * halfWidth;
    };

    /// <summary>A filled polygon (even-odd rule) through <paramref name="points"/>.</summary>
    public static Shape Polygon(params (double X, double Y)[] points) => (x, y) =>
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
            {
                inside = !inside;
            }
        }
        return inside;
    };

    /// <summary>The part of a ring between two angles (degrees, clockwise from the right, y down).</summary>
    public static Shape Arc(double cx, double cy, double r, double width, double fromDeg, double toDeg) => (x, y) =>
    {
        double d = Math.Sqrt(Sq(x - cx) + Sq(y - cy));
        if (d > r || d < r - width)
        {
            return false;
        }
        double angle = (Math.Atan2(y - cy, x - cx) * 180 / Math.PI + 360) % 360;
        return fromDeg <= toDeg ? angle >= fromDeg && angle <= toDeg : angle >= fromDeg || angle <= toDeg;
    };

    /// <summary>A heart whose bounding box is centred on (cx, cy) with the given width.</summary>
    public static Shape Heart(double cx, double cy, double width) => (x, y) =>
    {
        double u = (x - cx) / (width / 2) * 1.2, v = -(y - cy) / (width / 2) * 1.2 + 0.15;
        double a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v <= 0;
    };

    public static Shape Union(this Shape a, Shape b) => (x, y) => a(x, y) || b(x, y);

    public static Shape Minus(this Shape a, Shape b) => (x, y) => a(x, y) && !b(x, y);

    public static Shape Moved(this Shape a, double dx, double dy) => (x, y) => a(x - dx, y - dy);

    private static double Sq(double v) => v * v;
}
