using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>
/// Where the fixed-aspect game area sits in a window of any shape: as large as fits, centred, bars on the other sides.
/// <see cref="X"/> and <see cref="Y"/> are the area's top-left corner in window pixels (y down, as the window counts);
/// game pixels have their origin at the area's bottom-left corner, y up, as the engine counts.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The game's portrait shape, 9:16.</summary>
    public const int AspectWidth = 9;

    public const int AspectHeight = 16;

    public Vector2 GameSize => new(Width, Height);

    /// <summary>The largest 9:16 area that fits a window of the given size, centred.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = windowWidth;
        int height = (int)Math.Round((double)width * AspectHeight / AspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round((double)height * AspectWidth / AspectHeight));
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when a window pixel lies inside the game area (edges included).</summary>
    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X <= X + Width && windowPoint.Y >= Y && windowPoint.Y <= Y + Height;

    /// <summary>A window pixel (origin top left, y down) as a game pixel (origin bottom left, y up).</summary>
    public Vector2 WindowToGame(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);

    public Vector2 GameToWindow(Vector2 gamePoint) => new(gamePoint.X + X, Y + Height - gamePoint.Y);
}
