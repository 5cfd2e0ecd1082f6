using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Finger gestures for tests, played through <see cref="HeadlessHost.Touches"/>, the same path real fingers take.
/// Positions are screen pixels with the origin at the bottom left. Every step runs one frame, so the events of a
/// gesture have been raised when the call returns.
/// </summary>
public static class HeadlessFingerGestures
{
    /// <summary>Presses finger <paramref name="id"/> at a screen point and runs one frame (its finger-down).</summary>
    public static void Down(this HeadlessHost host, Vector2 screen, int id = 0)
    {
        host.Touches.Press(id, screen);
        host.Step();
    }

    /// <summary>Moves a pressed finger and runs one frame.</summary>
    public static void Move(this HeadlessHost host, Vector2 screen, int id = 0)
    {
        RequireHeld(host, id);
        host.Touches.Move(id, screen);
        host.Step();
    }

    /// <summary>Lifts a pressed finger and runs one frame (its finger-up).</summary>
    public static void Up(this HeadlessHost host, int id = 0)
    {
        RequireHeld(host, id);
        host.Touches.Release(id);
        host.Step();
    }

    /// <summary>Presses and lifts a finger at one point: two frames.</summary>
    public static void Tap(this HeadlessHost host, Vector2 screen, int id = 0)
    {
        host.Down(screen, id);
        host.Up(id);
    }

    /// <summary>Presses at the first point, moves to each further point in its own frame, then lifts: one frame per point plus one.</summary>
    public static void Drag(this HeadlessHost host, IReadOnlyList<Vector2> path, int id = 0)
    {
        if (path.Count == 0)
        {
            throw new ArgumentException("A drag needs at least one point.", nameof(path));
        }
        host.Down(path[0], id);
        for (int i = 1; i < path.Count; i++)
        {
            host.Move(path[i], id);
        }
        host.Up(id);
    }

    /// <summary>
    /// Two fingers, <paramref name="firstId"/> on the left and the next id on the right, on a horizontal line through
    /// <paramref name="center"/>: pressed <paramref name="startDistance"/> apart in one frame, moved in
    /// <paramref name="frames"/> equal steps to <paramref name="endDistance"/>, then lifted in one more frame.
    /// </summary>
    public static void Pinch(this HeadlessHost host, Vector2 center, float startDistance, float endDistance, int frames, int firstId = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        int secondId = firstId + 1;
        host.Touches.Press(firstId, center - new Vector2(startDistance / 2, 0));
        host.Touches.Press(secondId, center + new Vector2(startDistance / 2, 0));
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            float half = (startDistance + (endDistance - startDistance) * i / frames) / 2;
            host.Touches.Move(firstId, center - new Vector2(half, 0));
            host.Touches.Move(secondId, center + new Vector2(half, 0));
            host.Step();
        }
        host.Touches.Release(firstId);
        host.Touches.Release(secondId);
        host.Step();
    }

    private static void RequireHeld(HeadlessHost host, int id)
    {
        if (!host.Touches.IsHeld(id))
        {
            throw new InvalidOperationException($"Finger {id} is not pressed.");
        }
    }
}
