using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A polyline of <see cref="Positions"/> drawn with a width and a colour that run from the start values at the first
/// point to the end values at the last, proportionally to the length along the line.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> positions = new();

    /// <summary>The points, in world space when <see cref="UseWorldSpace"/> is set, else in the object's local space.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }
            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Rounds every join and both ends with a disc of the line's width there, so a bending line stays smooth.</summary>
    public bool RoundJoins { get; set; }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>Point <paramref name="index"/> in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <summary>The width at <paramref name="t"/> (0 at the start, 1 at the end).</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    /// <summary>The colour at <paramref name="t"/> (0 at the start, 1 at the end).</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public override Rect? WorldBounds
    {
        get
        {
            if (positions.Count == 0)
            {
                return null;
            }
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < positions.Count; i++)
            {
                Vector3 p = GetWorldPosition(i);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            float pad = Math.Max(StartWidth, EndWidth) / 2;
            return new Rect(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
        }
    }
}
