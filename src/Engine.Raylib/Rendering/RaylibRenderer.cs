using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Raylib.Window;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a host's scene with raylib: every enabled camera in order of depth into its render texture or the game area
/// (a camera with image effects through a scratch picture and its effects), then the UI canvases over the world, all
/// into the game area, which is then shown in the window's letterbox. Only what can be seen is drawn: UI items that
/// are transparent or under an opaque full-screen panel are left out, and so is a camera that clears its render texture
/// while nothing shows that texture, or that draws to the game area while such a panel covers it.
/// Needs an open window; dispose it before the window closes.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly GameAreaTarget area;
    private readonly GpuTextures textures;
    private readonly FontCache fonts;
    private readonly MaskPass masks;
    private readonly Blending blending = new();
    private readonly WorldPass world;
    private readonly UIPass ui;
    private readonly EffectPass effects;
    private readonly ShownRenderTextures shownTextures = new();

    /// <param name="log">Where failures to load pictures, fonts and shaders go.</param>
    /// <param name="defaultFontPath">The TrueType file for texts that name no font; null (or a missing file) uses raylib's built-in font.</param>
    public RaylibRenderer(ILog log, string? defaultFontPath = null)
    {
        area = new GameAreaTarget(log);
        textures = new GpuTextures(log);
        fonts = new FontCache(log, defaultFontPath);
        masks = new MaskPass(textures, log);
        var texts = new TextDrawer(fonts);
        world = new WorldPass(textures, masks, texts, blending);
        ui = new UIPass(textures, texts, blending);
        effects = new EffectPass(textures, blending, log);
    }

    /// <summary>Where the game area goes in the window; the host sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(540, 960);

    public void Render(GameHost host)
    {
        area.Fit(Letterbox);
        Geometry.StartCounting();
        textures.ReleaseUnused();
        textures.UploadPrepared();
        Rlgl.DisableBackfaceCulling();
        blending.Use(premultipliedColor: false);
        RL.BeginTextureMode(area.Texture);
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndTextureMode();
        (List<UIDrawItem> shownUI, bool covered) = ui.Collect(host, area.Texture);
        shownTextures.Collect(host, shownUI, covered);
        IReadOnlyList<Camera> cameras = Camera.AllCameras(host);
        int drawn = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            drawn += DrawCamera(host, cameras[i]) ? 1 : 0;
        }
        CamerasDrawnLastFrame = drawn;
        effects.EndFrame();
        ui.Draw(shownUI, covered, area.Texture);
        blending.Reset();
        area.Present(Letterbox);
        TextureChangesLastFrame = Geometry.TextureChanges;
    }

    public void Prepare(Engine.Rendering.Texture2D texture) => textures.Prepare(texture);

    /// <summary>
    /// Hears of a resource that its store dropped: a picture's GPU copy is freed once no frame draws it. Listen to the
    /// store's <see cref="Engine.Resources.ResourceStore.Unloaded"/> with it.
    /// </summary>
    public void ResourceUnloaded(object resource)
    {
        if (resource is Engine.Rendering.Texture2D picture)
        {
            textures.Drop(picture);
        }
    }

    /// <summary>How many cameras the last frame drew.</summary>
    public int CamerasDrawnLastFrame { get; private set; }

    /// <summary>How often the last frame changed texture between the pictures it drew: about the number of its draw calls.</summary>
    public int TextureChangesLastFrame { get; private set; }

    private bool DrawCamera(GameHost host, Camera camera)
    {
        if (camera.TargetTexture is { IsReleased: true } || !shownTextures.NeedsDrawing(camera))
        {
            return false;
        }
        if (ImageEffect.HasAny(camera))
        {
            effects.Draw(host, camera, world, area);
            return true;
        }
        RenderTexture2D target = camera.TargetTexture is { } texture ? textures.Target(texture) : area.Texture;
        world.Draw(host, camera, target);
        return true;
    }

    /// <summary>The textures that hold GPU memory now: pictures in use and render textures not yet released.</summary>
    public int GpuTextureCount => textures.Count;

    public void Dispose()
    {
        effects.Dispose();
        masks.Dispose();
        fonts.Dispose();
        textures.Dispose();
        area.Dispose();
    }
}
