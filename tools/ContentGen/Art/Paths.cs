using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The rounded shapes the pictures are made of, in pixels with y down.</summary>
internal static class Paths
{
    public static SKPath Rect(float x, float y, float w, float h, float radius = 0)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>A closed polygon through the points, its corners rounded by <paramref name="round"/> pixels.</summary>
    public static SKPath Polygon(float round, params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            path.LineTo(x, y);
        }
        path.Close();
        return round > 0 ? Rounded(path, round) : path;
    }

    /// <summary>A star of <paramref name="points"/> tips around (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var corners = new (float, float)[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + r * (float)Math.Cos(angle), cy + r * (float)Math.Sin(angle));
        }
        return Polygon(3, corners);
    }

    /// <summary>A band of <paramref name="width"/> pixels along the points, with round ends.</summary>
    public static SKPath Stroke(float width, params (float X, float Y)[] points)
    {
        using var line = new SKPath();
        line.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            line.LineTo(x, y);
        }
        return Outlined(line, width);
    }

    /// <summary>A band along a quadratic curve from a to b bending towards c.</summary>
    public static SKPath Curve(float width, (float X, float Y) a, (float X, float Y) c, (float X, float Y) b)
    {
        using var line = new SKPath();
        line.MoveTo(a.X, a.Y);
        line.QuadTo(c.X, c.Y, b.X, b.Y);
        return Outlined(line, width);
    }

    /// <summary>A fluffy cloud or bush: overlapping circles merged into one outline.</summary>
    public static SKPath Puff(params (float X, float Y, float R)[] circles)
    {
        if (!Connected(circles))
        {
            throw new ArgumentException("The circles of the puff do not all hang together: it would fall apart into blobs.", nameof(circles));
        }
        SKPath result = Circle(circles[0].X, circles[0].Y, circles[0].R);
        foreach (var (x, y, r) in circles.Skip(1))
        {
            using SKPath next = Circle(x, y, r);
            SKPath merged = result.Op(next, SKPathOp.Union);
            result.Dispose();
            result = merged;
        }
        return result;
    }

    // Whether every circle is reached from the first through circles that overlap or touch.
    private static bool Connected((float X, float Y, float R)[] circles)
    {
        var reached = new HashSet<int> { 0 };
        var next = new Queue<int>(reached);
        while (next.TryDequeue(out int i))
        {
            for (int j = 0; j < circles.Length; j++)
            {
                var (a, b) = (circles[i], circles[j]);
                if (MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y)) <= a.R + b.R && reached.Add(j))
                {
                    next.Enqueue(j);
                }
            }
        }
        return reached.Count == circles.Length;
    }

    /// <summary>The union of the paths, so that one outline goes round all of them.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        SKPath result = new(paths[0]);
        foreach (SKPath next in paths.Skip(1))
        {
            SKPath merged = result.Op(next, SKPathOp.Union);
            result.Dispose();
            result = merged;
        }
        return result;
    }

    private static SKPath Outlined(SKPath line, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        var band = new SKPath();
        paint.GetFillPath(line, band);
        return band;
    }

    private static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = effect };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }
}
