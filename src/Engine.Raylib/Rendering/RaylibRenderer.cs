using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a host's scene with raylib: every enabled camera in order of depth into its render texture or the game area
/// (a camera with image effects through a scratch picture and its effects), then the UI canvases over the world, all
/// into the game area, which is then shown in the window's letterbox. Only what can be seen is drawn: UI items that
/// are transparent or under an opaque full-screen panel are left out, and so is a camera that clears its render texture
/// while nothing shows that texture, or that draws to the game area while such a panel covers it. Only what changed is
/// drawn again: each frame is first described (<see cref="WorldDescription"/>, <see cref="UIDescription"/>) and compared
/// with what each target holds, a render texture is drawn only when its camera's description changed, and the game
/// area only when its cameras' and the UI's did; otherwise the kept area is shown again. While the area changes frame
/// after frame and fills the window, it is drawn straight into the window (see <see cref="GameAreaTarget"/>).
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
    private readonly SceneRenderers scene = new();
    private readonly TargetRecord areaRecord = new();
    private readonly List<Planned> planned = new();
    private int frameNumber;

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
        frameNumber++;
        if (area.Fit(Letterbox))
        {
            areaRecord.Forget();
        }
        Geometry.StartCounting();
        textures.ReleaseUnused();
        textures.UploadPrepared();
        (List<UIDrawItem> shownUI, bool covered) = ui.Collect(host, area.Texture);
        scene.Collect(host);
        shownTextures.Collect(host, scene.Enabled, shownUI, covered);
        DrawRecord areaFrame = areaRecord.Begin();
        Plan(host, areaFrame);
        ui.Arrange(shownUI);
        UIDescription.Describe(shownUI, covered, UIPass.Screen(area.Texture), areaFrame);
        bool changed = areaRecord.Differs() || DrawsEverything;
        AreaDrawnLastFrame = area.Plan(Letterbox, changed, straightAllowed: !shownTextures.EffectsRun && AreaCamerasClearOpaque());
        if (!AreaDrawnLastFrame)
        {
            textures.StillShown(areaRecord.Held);
        }

        Rlgl.DisableBackfaceCulling();
        blending.Use(premultipliedColor: false);
        if (AreaDrawnLastFrame && !FirstAreaDrawClearsAll(covered))
        {
            RL.BeginTextureMode(area.Target);
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.EndTextureMode();
        }
        CamerasDrawnLastFrame = DrawPlanned();
        effects.EndFrame();
        if (AreaDrawnLastFrame)
        {
            ui.Draw(shownUI, covered, area.Target);
        }
        if (shownTextures.EffectsRun)
        {
            // Effects wrote the targets in ways no record tells: the next frame draws everything again.
            ForgetKeptFrames();
        }
        world.LetGoOfUnseen(frameNumber);
        scene.Clear();
        blending.Reset();
        area.Present(Letterbox);
        TextureChangesLastFrame = Geometry.TextureChanges;
    }

    public void Prepare(Engine.Rendering.Texture2D texture) => textures.Prepare(texture);

    /// <summary>Makes the next frame draw every camera and the game area again, as if nothing were kept.</summary>
    private void ForgetKeptFrames()
    {
        areaRecord.Forget();
        world.ForgetAll();
    }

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

    /// <summary>Draws every frame whole, the cameras' textures too, as if everything had changed: for measuring what a drawn frame costs.</summary>
    public bool RedrawEveryFrame { get; set; }

    // Image effects write targets in ways no record tells, so while any runs every target is drawn.
    private bool DrawsEverything => RedrawEveryFrame || shownTextures.EffectsRun;

    /// <summary>Whether the last frame drew the game area again (else the kept area was shown as it was).</summary>
    public bool AreaDrawnLastFrame { get; private set; }

    /// <summary>How often the last frame changed texture between the pictures it drew: about the number of its draw calls.</summary>
    public int TextureChangesLastFrame { get; private set; }

    /// <summary>
    /// Decides, camera by camera in order of depth, what the frame draws, and describes the game area's cameras into
    /// <paramref name="areaFrame"/>. A camera with a render texture draws when what it would draw differs from what
    /// its texture holds (its version then goes up at once, which the cameras after it and the UI see); one that keeps
    /// earlier frames draws whenever it has something to draw.
    /// </summary>
    private void Plan(GameHost host, DrawRecord areaFrame)
    {
        planned.Clear();
        IReadOnlyList<Camera> cameras = Camera.AllCameras(host);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.TargetTexture is { IsReleased: true } || !shownTextures.NeedsDrawing(camera)
                || world.Prepare(scene, camera, frameNumber) is not CameraFrame frame)
            {
                continue;
            }
            if (ImageEffect.HasAny(camera))
            {
                planned.Add(new Planned(frame, Effects: true));
            }
            else if (camera.TargetTexture is not { } texture)
            {
                WorldDescription.Describe(frame, areaFrame);
                planned.Add(new Planned(frame, Effects: false));
            }
            else if (TextureDiffers(frame, texture))
            {
                texture.PixelsChanged();
                frame.Record.Drawn(texture.PixelVersion);
                planned.Add(new Planned(frame, Effects: false));
            }
        }
    }

    private bool TextureDiffers(CameraFrame frame, Engine.Rendering.RenderTexture texture)
    {
        if (frame.Camera.ClearFlags != CameraClearFlags.SolidColor)
        {
            frame.Record.Forget();
            return frame.Visible.Count > 0;
        }
        WorldDescription.Describe(frame, frame.Record.Begin());
        if (frame.Record.Differs(texture.PixelVersion) || DrawsEverything)
        {
            return true;
        }
        textures.StillShown(frame.Record.Held);
        return false;
    }

    /// <summary>
    /// Whether the first thing drawn into the game area this frame replaces every pixel of it, so that clearing it to
    /// black beforehand would change nothing: the covering panel's clear, or the clear of an area camera whose viewport
    /// is the whole area. Left out, that clear no longer costs the software renderer a pass of its own over the area.
    /// </summary>
    private bool FirstAreaDrawClearsAll(bool covered)
    {
        if (covered)
        {
            return true;
        }
        foreach ((CameraFrame frame, bool withEffects) in planned)
        {
            Camera camera = frame.Camera;
            if (camera.TargetTexture == null)
            {
                return !withEffects && camera.ClearFlags == CameraClearFlags.SolidColor && area.IsCoveredBy(camera.PixelRect);
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the game area's cameras clear with opaque colours, so that its pixels stay opaque: the copy into the
    /// window shows colour times alpha, and a frame drawn straight into the window must come out the same.
    /// </summary>
    private bool AreaCamerasClearOpaque()
    {
        foreach ((CameraFrame frame, _) in planned)
        {
            Camera camera = frame.Camera;
            if (camera.TargetTexture == null && camera.ClearFlags == CameraClearFlags.SolidColor && camera.BackgroundColor.A < 1f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Draws the planned cameras in order, those of the game area only when it is drawn again; returns how many drew.</summary>
    private int DrawPlanned()
    {
        int drawn = 0;
        foreach ((CameraFrame frame, bool withEffects) in planned)
        {
            Camera camera = frame.Camera;
            if (camera.TargetTexture == null && !AreaDrawnLastFrame)
            {
                continue;
            }
            if (withEffects)
            {
                effects.Draw(frame, world, area);
            }
            else
            {
                world.Draw(frame, camera.TargetTexture is { } texture ? textures.Target(texture) : area.Target);
            }
            drawn++;
        }
        planned.Clear();
        return drawn;
    }

    /// <summary>A camera the frame draws, straight or through its image effects.</summary>
    private readonly record struct Planned(CameraFrame Frame, bool Effects);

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
