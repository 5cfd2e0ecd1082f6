using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The part of an image's rectangle that its fill amount shows, as triangles in the rectangle's parameter space
/// ((0, 0) lower left, (1, 1) upper right): a bar cut from the origin edge, or a pie slice swept around the centre.
/// </summary>
internal static class ImageFill
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Fills <paramref name="triangles"/> (cleared first) with three points per triangle.</summary>
    public static void Triangles(FillMethod method, FillOrigin origin, bool clockwise, float amount, List<Vector2> triangles)
    {
        triangles.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        if (method == FillMethod.Radial360 && amount < 1f)
        {
            Pie(origin, clockwise, amount, triangles);
            return;
        }
        (float x0, float y0, float x1, float y1) = method switch
        {
            FillMethod.Horizontal when origin == FillOrigin.Right => (1f - amount, 0f, 1f, 1f),
            FillMethod.Horizontal => (0f, 0f, amount, 1f),
            FillMethod.Vertical when origin == FillOrigin.Top => (0f, 1f - amount, 1f, 1f),
            FillMethod.Vertical => (0f, 0f, 1f, amount),
            _ => (0f, 0f, 1f, 1f),
        };
        // One point at a time: a collection expression here would make an array on every image of every frame.
        triangles.Add(new(x0, y0));
        triangles.Add(new(x0, y1));
        triangles.Add(new(x1, y1));
        triangles.Add(new(x0, y0));
        triangles.Add(new(x1, y1));
        triangles.Add(new(x1, y0));
    }

    private static void Pie(FillOrigin origin, bool clockwise, float amount, List<Vector2> triangles)
    {
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = Tau * amount * (clockwise ? -1f : 1f);
        var centre = new Vector2(0.5f);
        Vector2 previous = OnEdge(start);
        // The edge turns at the corners, so the sweep steps from corner to corner.
        float done = 0f;
        while (done < MathF.Abs(sweep))
        {
            float step = Math.Min(MathF.Abs(sweep) - done, DistanceToNextCorner(start, done, clockwise));
            done += step;
            Vector2 next = OnEdge(start + MathF.Sign(sweep) * done);
            triangles.Add(centre);
            triangles.Add(previous);
            triangles.Add(next);
            previous = next;
        }
    }

    /// <summary>The angle left from the current one to the next corner of the square in the sweep's direction.</summary>
    private static float DistanceToNextCorner(float start, float done, bool clockwise)
    {
        float angle = start + (clockwise ? -done : done);
        float quarter = MathF.PI / 2f;
        // Corners sit at 45 + k * 90 degrees.
        float fromCorner = Mod(angle - quarter / 2f, quarter);
        float left = clockwise ? fromCorner : quarter - fromCorner;
        return left < 1e-5f ? quarter : left;
    }

    private static Vector2 OnEdge(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float scale = 0.5f / Math.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f) + direction * scale;
    }

    private static float Mod(float a, float m) => a - m * MathF.Floor(a / m);
}
