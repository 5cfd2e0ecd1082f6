namespace Engine.Raylib.Window;

/// <summary>A monitor's rectangle on the desktop, in screen pixels (origin top left, y down).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>True when the rectangle at (x, y) of the given size shares at least <paramref name="minOverlap"/> pixels each way with this monitor.</summary>
    public bool Overlaps(int x, int y, int width, int height, int minOverlap)
    {
        int overlapX = Math.Min(X + Width, x + width) - Math.Max(X, x);
        int overlapY = Math.Min(Y + Height, y + height) - Math.Max(Y, y);
        return overlapX >= minOverlap && overlapY >= minOverlap;
    }
}
