using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Points drawing at a pixel rectangle of the bound framebuffer (origin bottom left, as the GPU counts) showing a
/// rectangle of world or canvas units with y up, and clips to it. Call inside a texture mode, which binds the framebuffer.
/// </summary>
internal static class ViewSetup
{
    public static void Begin(Rect pixels, Rect view)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Round(pixels.X), y = (int)MathF.Round(pixels.Y);
        int w = (int)MathF.Round(pixels.XMax) - x, h = (int)MathF.Round(pixels.YMax) - y;
        Rlgl.Viewport(x, y, w, h);
        Clip(pixels);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixOrtho(view.X, view.XMax, view.Y, view.YMax, -1000, 1000));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clips what follows to a pixel rectangle of the framebuffer.</summary>
    public static void Clip(Rect pixels)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Round(pixels.X), y = (int)MathF.Round(pixels.Y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Round(pixels.XMax) - x), Math.Max(0, (int)MathF.Round(pixels.YMax) - y));
    }

    /// <summary>Fills the clipped rectangle with a colour.</summary>
    public static void Clear(Engine.Rendering.Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Color c = RaylibColors.ToRaylib(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.ClearScreenBuffers();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
