namespace Engine.Frame;

/// <summary>The size in pixels of the area the game draws into; the backend keeps it current.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// The game asks that the display never dims or sleeps while it runs. A backend that can hold the display awake
    /// honours it; a desktop window has no such control and leaves it to the system.
    /// </summary>
    public bool NeverSleep { get; set; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
