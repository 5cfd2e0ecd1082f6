using Engine.Diagnostics;
using Engine.Frame;
using Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a host's scene with raylib: every camera in order of depth into the screen or its render texture, then the
/// UI canvases over the world, all into the game area, which is then shown in the window's letterbox.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly ILog log;
    private readonly GameAreaTarget area = new();

    public RaylibRenderer(ILog log) => this.log = log;

    /// <summary>Where the game area goes in the window; the host sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(540, 960);

    public void Render(GameHost host)
    {
        area.Fit(Letterbox);
        RL.BeginTextureMode(area.Texture);
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndTextureMode();
        area.Present(Letterbox);
        _ = log;
    }

    public void Dispose() => area.Dispose();
}
