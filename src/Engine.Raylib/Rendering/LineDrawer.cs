using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a line renderer as one strip of quads. Inner points are mitred (the strip bends without gaps), a mitre being
/// at most <see cref="MaxMiter"/> half-widths long so that sharp turns do not spike; width and colour run from the
/// start values to the end values along the line's length. With round joins every point also gets a disc of the
/// line's width, which rounds the bends and the two ends.
/// </summary>
internal sealed class LineDrawer
{
    private const float MaxMiter = 3f;
    private const int JoinSegments = 12;

    private readonly List<Vector2> points = new();
    private readonly List<float> along = new();

    public void Draw(LineRenderer line)
    {
        Collect(line);
        int count = points.Count;
        if (count < 2)
        {
            return;
        }
        float total = along[count - 1];
        if (total <= 0f)
        {
            return;
        }
        Vector2 previousLeft = default, previousRight = default;
        Raylib_cs.Color previousColor = default;
        for (int i = 0; i < count; i++)
        {
            float t = along[i] / total;
            Vector2 offset = Offset(i, line.Loop) * (line.WidthAt(t) / 2f);
            Vector2 left = points[i] + offset, right = points[i] - offset;
            Raylib_cs.Color color = RaylibColors.ToRaylib(line.ColorAt(t));
            if (i > 0)
            {
                Geometry.ColoredQuad(previousLeft, previousRight, right, left, previousColor, previousColor, color, color);
            }
            if (line.RoundJoins)
            {
                Geometry.Disc(points[i], line.WidthAt(t) / 2f, JoinSegments, color);
            }
            (previousLeft, previousRight, previousColor) = (left, right, color);
        }
    }

    /// <summary>The world points (the first repeated at the end of a loop) and the length of the line up to each.</summary>
    private void Collect(LineRenderer line)
    {
        points.Clear();
        along.Clear();
        int n = line.PositionCount;
        for (int i = 0; i < n + (line.Loop && n > 2 ? 1 : 0); i++)
        {
            Vector3 p = line.GetWorldPosition(i % n);
            var xy = new Vector2(p.X, p.Y);
            along.Add(points.Count == 0 ? 0f : along[^1] + Vector2.Distance(points[^1], xy));
            points.Add(xy);
        }
    }

    /// <summary>The unit normal at point <paramref name="i"/>, lengthened to the mitre of the two segments meeting there.</summary>
    private Vector2 Offset(int i, bool loop)
    {
        int last = points.Count - 1;
        bool closed = loop && last > 2 && points[0] == points[last];
        Vector2 before = i > 0 ? Direction(i - 1, i) : closed ? Direction(last - 1, last) : Vector2.Zero;
        Vector2 after = i < last ? Direction(i, i + 1) : closed ? Direction(0, 1) : Vector2.Zero;
        Vector2 normalBefore = Perpendicular(before == Vector2.Zero ? after : before);
        Vector2 normalAfter = Perpendicular(after == Vector2.Zero ? before : after);
        Vector2 sum = normalBefore + normalAfter;
        if (sum.LengthSquared() < 1e-8f)
        {
            return normalAfter;
        }
        Vector2 miter = Vector2.Normalize(sum);
        float cos = Vector2.Dot(miter, normalAfter);
        return miter / Math.Max(cos, 1f / MaxMiter);
    }

    private Vector2 Direction(int from, int to)
    {
        Vector2 d = points[to] - points[from];
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);
}
