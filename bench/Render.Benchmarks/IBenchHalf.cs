using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>One way of drawing the benchmark's picture.</summary>
internal interface IBenchHalf : IDisposable
{
    /// <summary>Draws the picture into the window; call it between raylib's BeginDrawing and EndDrawing.</summary>
    void Draw();

    /// <summary>A whole frame: drawn and shown.</summary>
    void Frame()
    {
        RL.BeginDrawing();
        Draw();
        RL.EndDrawing();
    }
}
