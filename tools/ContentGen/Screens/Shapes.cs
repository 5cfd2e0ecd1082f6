/*
 * Builds point tests as closures: a factory takes the measurements and returns a function that
 * says whether a pixel position is covered, so no geometry is sampled until that function is
 * called. Or, Minus and And wrap two such tests in a new one, so results nest freely, as Ring does
 * with two circles. Star works out its corners up front and hands them to Polygon.
 */
using Shape = System.Func<double, double, bool>;

namespace ContentGen.Screens;

/// <summary>Coverage tests (x right, y down, in pixels) for the screens' pictures, and ways to combine them.</summary>
internal static class Shapes
{
    public static Shape RoundRect(double left, double top, double width, double height, double radius) => (x, y) =>
    {
        // dx and dy are the distances outside the box inset by radius, zero within its span, so
        // the circle test only bites in the corners. The radius should not exceed half the shorter
        // side.
        double dx = Math.Max(Math.Max(left + radius - x, x - (left + width - radius)), 0);
        double dy = Math.Max(Math.Max(top + radius - y, y - (top + height - radius)), 0);
        return x >= left && x <= left + width && y >= top && y <= top + height && dx * dx + dy * dy <= radius * radius;
    };

    public static Shape Circle(double cx, double cy, double r) => (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    public static Shape Ring(double cx, double cy, double outer, double inner) => Circle(cx, cy, outer).Minus(Circle(cx, cy, inner));

    /// <summary>A thick line with round ends.</summary>
    public static Shape Line(double ax, double ay, double bx, double by, double halfWidth) => (x, y) =>
    {
        double vx = bx - ax, vy = by - ay;
        // Projects the point onto the segment; clamping to 0..1 picks the nearer end beyond it,
        // which rounds the ends. The two ends must differ, or 0/0 gives NaN and nothing is
        // covered.
        double t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy), 0, 1);
        double px = ax + t * vx - x, py = ay + t * vy - y;
        return px * px + py * py <= halfWidth * halfWidth;
    };

    /// <summary>A filled polygon by the even-odd rule.</summary>
    public static Shape Polygon(params (double X, double Y)[] points) => (x, y) =>
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            // Using > at both ends counts a shared corner once and skips horizontal edges, so the
            // division never meets zero.
            if ((points[i].Y > y) != (points[j].Y > y)
                && x < (points[j].X - points[i].X) * (y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
            {
                inside = !inside;
            }
        }
        return inside;
    };

    /// <summary>A heart filling the box of side <paramref name="size"/> at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static Shape Heart(double left, double top, double size) => (x, y) =>
    {
        // Maps the box to u -1.3..1.3 and v 1.25..-1.25, flipping y so the lobes are on top.
        double u = (x - left) / size * 2.6 - 1.3, v = 1.25 - (y - top) / size * 2.5;
        double a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v <= 0;
    };

    /// <summary>A five-pointed star centred at (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static Shape Star(double cx, double cy, double outer, double inner)
    {
        var points = new (double, double)[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees, alternating outer
            // and inner corners.
            double r = i % 2 == 0 ? outer : inner, a = -Math.PI / 2 + i * Math.PI / 5;
            points[i] = (cx + r * Math.Cos(a), cy + r * Math.Sin(a));
        }
        return Polygon(points);
    }

    public static Shape Or(this Shape a, Shape b) => (x, y) => a(x, y) || b(x, y);

    public static Shape Minus(this Shape a, Shape b) => (x, y) => a(x, y) && !b(x, y);

    public static Shape And(this Shape a, Shape b) => (x, y) => a(x, y) && b(x, y);
}
