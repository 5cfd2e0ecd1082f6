using Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The off-screen picture of the game area at its pixel size. Everything is drawn here first, then copied into the
/// window's letterbox, so that cameras, masks and the UI all count pixels from the area's own corner.
/// </summary>
internal sealed class GameAreaTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public RenderTexture2D Texture => target;

    /// <summary>Makes sure the picture has the area's size, recreating it after a resize.</summary>
    public void Fit(Letterbox box)
    {
        if (target.Id != 0 && Width == box.Width && Height == box.Height)
        {
            return;
        }
        Dispose();
        target = RL.LoadRenderTexture(box.Width, box.Height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Copies the picture into the window at the letterbox; render textures are stored upside down.</summary>
    public void Present(Letterbox box)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        RL.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
            target = default;
        }
    }
}
