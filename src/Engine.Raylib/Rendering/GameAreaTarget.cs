using Engine.Diagnostics;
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

    /// <summary>Copies the picture into the window at the letterbox; render textures are stored upside down.</summary>
    public void Present(Letterbox box)
    {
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
