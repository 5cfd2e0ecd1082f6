using System.Numerics;
using Engine.Objects;

namespace Roper;

/// <summary>
/// The rope of the fishing line and of the bridge: points moved by Verlet integration under a gravity of (0, -1)
/// per step, then pulled back towards their rest distance by a fixed number of passes that pin the first point to the
/// start node and the last to the end node. The pins act only at the start of each pass, so the last point may end
/// slightly off its node. With obstacles, each pass ends by pushing the points between the ends out of them.
/// </summary>
public static class RopeSimulation
{
    /// <summary>Constraint passes per physics step.</summary>
    public const int Passes = 50;

    /// <summary>Hanging points of a new rope: straight down from <paramref name="start"/>, <paramref name="spacing"/> apart.</summary>
    public static void Hang(List<RopeSegment> segments, Vector3 start, int count, float spacing)
    {
        for (int i = 0; i < count; i++)
        {
            segments.Add(new RopeSegment(new Vector2(start.X, start.Y - i * spacing)));
        }
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds, the line kept out of <paramref name="obstacles"/> when given.</summary>
    public static void Step(List<RopeSegment> segments, Transform start, Transform end, float segmentLength, float dt, Obstacles? obstacles = null)
    {
        var gravity = new Vector2(0f, -1f) * dt;
        for (int i = 1; i < segments.Count; i++)
        {
            RopeSegment point = segments[i];
            Vector2 velocity = point.posNow - point.posOld;
            point.posOld = point.posNow;
            point.posNow += velocity + gravity;
            segments[i] = point;
        }
        for (int pass = 0; pass < Passes; pass++)
        {
            ApplyConstraint(segments, start, end, segmentLength);
            if (obstacles is { Count: > 0 })
            {
                PushOut(segments, obstacles);
            }
        }
    }

    private static void PushOut(List<RopeSegment> segments, Obstacles obstacles)
    {
        for (int i = 1; i < segments.Count - 1; i++)
        {
            RopeSegment point = segments[i];
            point.posNow = obstacles.PushOut(point.posNow);
            segments[i] = point;
        }
    }

    /// <summary>The points as the line draws them, (x, y, 0).</summary>
    public static Vector3[] Positions(List<RopeSegment> segments)
    {
        var positions = new Vector3[segments.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = new Vector3(segments[i].posNow, 0f);
        }
        return positions;
    }

    private static void ApplyConstraint(List<RopeSegment> segments, Transform start, Transform end, float segmentLength)
    {
        int n = segments.Count;
        if (n == 0)
        {
            return;
        }
        Pin(segments, 0, start);
        Pin(segments, n - 1, end);
        for (int i = 0; i < n - 1; i++)
        {
            RopeSegment a = segments[i], b = segments[i + 1];
            float distance = (a.posNow - b.posNow).Length();
            float error = MathF.Abs(distance - segmentLength);
            Vector2 direction = distance > segmentLength ? Unit(a.posNow - b.posNow)
                : distance < segmentLength ? Unit(b.posNow - a.posNow)
                : Vector2.Zero;
            Vector2 change = direction * error;
            if (i > 0)
            {
                a.posNow -= change * 0.5f;
                b.posNow += change * 0.5f;
                segments[i] = a;
            }
            else
            {
                b.posNow += change;
            }
            segments[i + 1] = b;
        }
    }

    /// <summary>The direction of <paramref name="v"/>; zero for points that coincide, which have none.</summary>
    private static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    private static void Pin(List<RopeSegment> segments, int index, Transform node)
    {
        Vector3 position = node.Position;
        RopeSegment point = segments[index];
        point.posNow = new Vector2(position.X, position.Y);
        segments[index] = point;
    }
}
