using Engine.Diagnostics;
using Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The off-screen picture of the game area at its pixel size. Everything is drawn here first, then copied into the
/// window's letterbox, so that cameras, masks and the UI all count pixels from the area's own corner, and a frame
/// that changes nothing can show the kept picture again. While the area's content changes frame after frame, and the
/// area is the whole window, frames are drawn straight into the window instead, which counts pixels from the same
/// corner, and the copy is saved; the first frame that changes nothing then draws the picture again to keep it.
/// </summary>
internal sealed class GameAreaTarget : IDisposable
{
    // The copy shows the area as if laid over the black window (colour times alpha, fully opaque), without the cost
    // of reading the window back to blend.
    private const string OpaqueCopy = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord);
            finalColor = vec4(color.rgb * color.a, 1.0);
        }
        """;

    private readonly Shader copy;
    private readonly bool copyCompiled;
    private RenderTexture2D target;
    private bool straight;
    private bool changedLastFrame;
    private bool keptIsStale;

    public GameAreaTarget(ILog log)
    {
        copy = RL.LoadShaderFromMemory(null, OpaqueCopy);
        copyCompiled = copy.Id != Rlgl.GetShaderIdDefault();
        if (!copyCompiled)
        {
            log.Error("The game area's copy shader did not compile; the area is blended into the window instead.");
        }
    }

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public RenderTexture2D Texture => target;

    /// <summary>
    /// Where this frame draws the area: the kept picture, or the window's own framebuffer (raylib's texture mode on
    /// framebuffer 0 binds the window) when <see cref="Plan"/> chose to draw straight into it.
    /// </summary>
    public RenderTexture2D Target => straight
        ? new RenderTexture2D { Id = 0, Texture = new Raylib_cs.Texture2D { Width = Width, Height = Height } }
        : target;

    /// <summary>
    /// Decides how this frame's area is drawn and returns whether it is drawn at all: when its content
    /// <paramref name="changed"/>, or when the kept picture is stale from frames drawn straight into the window. It is
    /// drawn straight when it changed in the last frame too, <paramref name="box"/> is the whole window, and
    /// <paramref name="straightAllowed"/> (nothing reads the area as a texture and its pixels stay opaque, as the copy
    /// would make them).
    /// </summary>
    public bool Plan(Letterbox box, bool changed, bool straightAllowed)
    {
        bool wholeWindow = box.X == 0 && box.Y == 0 && box.Width == RL.GetRenderWidth() && box.Height == RL.GetRenderHeight();
        straight = changed && changedLastFrame && wholeWindow && straightAllowed;
        changedLastFrame = changed;
        bool drawn = changed || keptIsStale;
        if (drawn)
        {
            keptIsStale = straight;
        }
        return drawn;
    }

    /// <summary>Makes sure the picture has the area's size, recreating it after a resize; true when it was (re)made.</summary>
    public bool Fit(Letterbox box)
    {
        if (target.Id != 0 && Width == box.Width && Height == box.Height)
        {
            return false;
        }
        Release();
        target = RL.LoadRenderTexture(box.Width, box.Height);
        // It is only ever read pixel for pixel (the letterbox has its size), where smoothing would change nothing.
        RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Whether a viewport in the area's pixels, rounded as viewports are, takes in the whole area.</summary>
    public bool IsCoveredBy(Engine.Rendering.Rect pixels) =>
        MathF.Round(pixels.X) <= 0 && MathF.Round(pixels.Y) <= 0 && MathF.Round(pixels.XMax) >= Width && MathF.Round(pixels.YMax) >= Height;

    /// <summary>
    /// Copies the picture into the window at the letterbox (render textures are stored upside down); a frame drawn
    /// straight into the window is there already.
    /// </summary>
    public void Present(Letterbox box)
    {
        if (straight)
        {
            return;
        }
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        if (!copyCompiled)
        {
            RL.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(copy);
        RL.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        if (copyCompiled)
        {
            RL.UnloadShader(copy);
        }
    }

    private void Release()
    {
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
            target = default;
        }
    }
}
