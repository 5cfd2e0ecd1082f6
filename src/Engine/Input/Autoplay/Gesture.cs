using System.Numerics;
using Engine.Rendering;

namespace Engine.Input.Autoplay;

/// <summary>
/// One finger's way across the screen, frame by frame: the finger touches down at the first position, is at each
/// following position one frame later, and lifts in the frame after the last. Positions are screen pixels with the
/// origin at the bottom left. Moves are cut into steps of at most the given number of pixels, so that a receiver that
/// samples the finger once a frame (a stroke's boxes, a rub's cells) sees every part of the way.
/// </summary>
public sealed class Gesture
{
    // Frames a finger rests where it touched down before it moves, so that a selection made on touch-down has happened.
    private const int PressFrames = 2;

    private readonly List<Vector2> frames;

    private Gesture(List<Vector2> frames) => this.frames = frames;

    /// <summary>The finger's position in each frame it is down, in order.</summary>
    public IReadOnlyList<Vector2> Frames => frames;

    /// <summary>A touch at one point that lifts after <paramref name="frames"/> frames, kept short to stay a tap.</summary>
    public static Gesture Tap(Vector2 at, int frames = 3) => Hold(at, frames);

    /// <summary>A finger resting at one point for <paramref name="frames"/> frames (at least one), then lifted.</summary>
    public static Gesture Hold(Vector2 at, int frames) => new(Enumerable.Repeat(at, Math.Max(1, frames)).ToList());

    /// <summary>
    /// A press at <paramref name="from"/>, a move to <paramref name="to"/> in steps of at most <paramref name="step"/>
    /// pixels, a rest there of <paramref name="holdFrames"/> frames, and the release.
    /// </summary>
    public static Gesture Drag(Vector2 from, Vector2 to, float step, int holdFrames = PressFrames)
    {
        var path = Enumerable.Repeat(from, PressFrames).ToList();
        Along(path, to, step);
        path.AddRange(Enumerable.Repeat(to, holdFrames));
        return new Gesture(path);
    }

    /// <summary>One stroke through every point in order, in steps of at most <paramref name="step"/> pixels, lifted at the last.</summary>
    /// <exception cref="ArgumentException">No point is given.</exception>
    public static Gesture Stroke(IReadOnlyList<Vector2> through, float step)
    {
        if (through.Count == 0)
        {
            throw new ArgumentException("A stroke needs at least one point.", nameof(through));
        }
        var path = new List<Vector2> { through[0] };
        foreach (Vector2 next in through.Skip(1))
        {
            Along(path, next, step);
        }
        return new Gesture(path);
    }

    /// <summary>
    /// A rub over a rectangle in one stroke: rows from the bottom up, left to right then back, each
    /// <paramref name="rowSpacing"/> pixels or less from the next and half that from the rectangle's lower and upper edge,
    /// so that a finger that clears a band of <paramref name="rowSpacing"/> around itself clears the whole rectangle.
    /// </summary>
    public static Gesture Rub(Rect area, float rowSpacing, float step)
    {
        int rows = Math.Max(1, (int)MathF.Ceiling(area.Height / rowSpacing));
        float pitch = area.Height / rows;
        var corners = new List<Vector2>(rows * 2);
        for (int row = 0; row < rows; row++)
        {
            float y = area.Y + pitch * (row + 0.5f);
            (float first, float last) = row % 2 == 0 ? (area.X, area.XMax) : (area.XMax, area.X);
            corners.Add(new Vector2(first, y));
            corners.Add(new Vector2(last, y));
        }
        return Stroke(corners, step);
    }

    // Appends the way from the path's last position to the target, the target included, in steps no longer than step.
    private static void Along(List<Vector2> path, Vector2 to, float step)
    {
        Vector2 from = path[^1];
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / Math.Max(step, 1e-3f)));
        for (int i = 1; i <= steps; i++)
        {
            path.Add(Vector2.Lerp(from, to, i / (float)steps));
        }
    }
}
