using System.Numerics;

namespace Roper;

/// <summary>
/// Scenery that a fishing line cannot pass, such as a bridge's pier or a sheet of ice: boxes in world units, in the
/// picture's plane. A hook pulled towards a finger stops just before the first box on its way, and a rope point that
/// lands inside a box is pushed out through the box's nearest side, so the line bends round the scenery.
/// </summary>
public sealed class Obstacles
{
    // How far short of a box a stopped hook stays, so that it is outside, not on the face.
    private const float Gap = 0.05f;

    private readonly List<(Vector2 Min, Vector2 Max)> boxes = new();

    public int Count => boxes.Count;

    /// <summary>A box of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public void Add(Vector2 centre, Vector2 size) => boxes.Add((centre - size / 2f, centre + size / 2f));

    /// <summary>
    /// Where a point moving straight from <paramref name="from"/> to <paramref name="to"/> gets: <paramref name="to"/>
    /// when no box is in the way, else just short of the first box it would enter. Boxes that hold
    /// <paramref name="from"/> itself are not in the way, so a point caught inside one can always leave.
    /// </summary>
    public Vector2 Reach(Vector2 from, Vector2 to)
    {
        float first = 1f;
        foreach (var box in boxes)
        {
            if (!Inside(from, box) && Entry(from, to, box) is float t)
            {
                first = MathF.Min(first, t);
            }
        }
        if (first >= 1f)
        {
            return to;
        }
        Vector2 path = to - from;
        return from + path * MathF.Max(0f, first - Gap / path.Length());
    }

    /// <summary><paramref name="point"/>, moved out of any box it is inside through that box's nearest side.</summary>
    public Vector2 PushOut(Vector2 point)
    {
        foreach (var (min, max) in boxes)
        {
            if (!Inside(point, (min, max)))
            {
                continue;
            }
            float left = point.X - min.X, right = max.X - point.X, below = point.Y - min.Y, above = max.Y - point.Y;
            float nearest = MathF.Min(MathF.Min(left, right), MathF.Min(below, above));
            point = nearest == left ? point with { X = min.X - Gap }
                : nearest == right ? point with { X = max.X + Gap }
                : nearest == below ? point with { Y = min.Y - Gap }
                : point with { Y = max.Y + Gap };
        }
        return point;
    }

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) box) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y;

    /// <summary>The fraction of the way from <paramref name="from"/> to <paramref name="to"/> at which the segment enters the box, or null when it misses it.</summary>
    private static float? Entry(Vector2 from, Vector2 to, (Vector2 Min, Vector2 Max) box)
    {
        float enter = 0f, leave = 1f;
        Vector2 path = to - from;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? from.X : from.Y, step = axis == 0 ? path.X : path.Y;
            float low = axis == 0 ? box.Min.X : box.Min.Y, high = axis == 0 ? box.Max.X : box.Max.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                {
                    return null;
                }
                continue;
            }
            float a = (low - start) / step, b = (high - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave ? enter : null;
    }
}
