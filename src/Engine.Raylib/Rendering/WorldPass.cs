using Engine.Cameras;
using Engine.Frame;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What one camera draws: its viewport cleared as its flags say, then its layers' renderers in draw order, sprites of
/// one picture put together wherever that changes no pixel.
/// </summary>
internal sealed class WorldPass
{
    private readonly GpuTextures textures;
    private readonly MaskPass masks;
    private readonly TextDrawer texts;
    private readonly Blending blending;
    private readonly LineDrawer lines = new();
    private readonly BatchOrder<Renderer> batches = new();
    private readonly Dictionary<Camera, CameraFrame> frames = new();
    private readonly List<Camera> gone = new();

    public WorldPass(GpuTextures textures, MaskPass masks, TextDrawer texts, Blending blending)
    {
        this.textures = textures;
        this.masks = masks;
        this.texts = texts;
        this.blending = blending;
    }

    /// <summary>The kept frame of <paramref name="camera"/>, noted as seen in frame <paramref name="now"/>.</summary>
    public CameraFrame FrameOf(Camera camera, int now)
    {
        if (!frames.TryGetValue(camera, out CameraFrame? frame))
        {
            frame = new CameraFrame(camera);
            frames[camera] = frame;
        }
        frame.SeenInFrame = now;
        return frame;
    }

    /// <summary>
    /// Collects what <paramref name="camera"/> draws this frame from the frame's <paramref name="scene"/>, in draw order,
    /// into its kept frame; null when its viewport has no pixels, so that it draws nothing.
    /// </summary>
    public CameraFrame? Prepare(SceneRenderers scene, Camera camera, int now)
    {
        CameraFrame frame = FrameOf(camera, now);
        frame.Pixels = camera.PixelRect;
        frame.View = camera.WorldRect;
        if (frame.Pixels.Width < 1f || frame.Pixels.Height < 1f)
        {
            return null;
        }
        scene.CollectVisible(camera.CullingMask, frame.Visible, frame.View);
        batches.Arrange(frame.Visible, Describe);
        scene.CollectMasks(camera.CullingMask, frame.Masks);
        return frame;
    }

    /// <summary>Draws a prepared camera into <paramref name="target"/> (its texture, or the game area).</summary>
    public void Draw(CameraFrame frame, RenderTexture2D target)
    {
        Camera camera = frame.Camera;
        masks.Prepare(frame.Visible, frame.Masks, camera.TargetSize, frame.Pixels, frame.View);

        RL.BeginTextureMode(target);
        ViewSetup.Begin(frame.Pixels, frame.View);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            ViewSetup.Clear(camera.BackgroundColor);
        }
        float pixelsPerUnit = frame.PixelsPerUnit;
        foreach (Renderer renderer in frame.Visible)
        {
            DrawOne(renderer, pixelsPerUnit);
        }
        masks.Finish();
        ViewSetup.End();
        RL.EndTextureMode();
    }

    /// <summary>Forgets what every camera's texture holds, so that each is drawn again next frame.</summary>
    public void ForgetAll()
    {
        foreach (CameraFrame frame in frames.Values)
        {
            frame.Record.Forget();
        }
    }

    /// <summary>Lets go of the frames of cameras not seen in frame <paramref name="now"/> (they went away).</summary>
    public void LetGoOfUnseen(int now)
    {
        foreach ((Camera camera, CameraFrame frame) in frames)
        {
            if (frame.SeenInFrame != now)
            {
                gone.Add(camera);
            }
        }
        foreach (Camera camera in gone)
        {
            frames.Remove(camera);
        }
        gone.Clear();
    }

    /// <summary>Sprites of one picture and mask kind go together where no pixel changes; lines and texts stay where they are.</summary>
    private static BatchDraw Describe(Renderer renderer) => renderer is SpriteRenderer { Sprite: { } sprite } s
        ? new BatchDraw(sprite.Texture, (int)s.MaskInteraction, s.WorldBounds)
        : new BatchDraw(null, 0, null);

    private void DrawOne(Renderer renderer, float pixelsPerUnit)
    {
        if (renderer is SpriteRenderer sprite)
        {
            DrawSprite(sprite, pixelsPerUnit);
            return;
        }
        masks.Finish();
        blending.Use(premultipliedColor: false);
        switch (renderer)
        {
            case LineRenderer line:
                lines.Draw(line);
                break;
            case TextMesh text:
                texts.DrawWorld(text, pixelsPerUnit);
                break;
        }
    }

    private void DrawSprite(SpriteRenderer renderer, float pixelsPerUnit)
    {
        if (renderer.Sprite is not { } sprite)
        {
            return;
        }
        var (bl, tl, tr, br) = renderer.WorldQuad!.Value;
        float scale = DrawnScale.Of(br - bl, tl - bl, pixelsPerUnit, sprite.PixelRect);
        if (textures.Get(sprite.Texture, scale) is not GpuTexture texture || !masks.Begin(renderer))
        {
            return;
        }
        blending.Use(texture.FromRenderTexture);
        UvRect uv = UvRect.OfPixels(texture, sprite.PixelRect);
        uv = renderer.FlipX ? uv.FlippedX : uv;
        uv = renderer.FlipY ? uv.FlippedY : uv;
        Raylib_cs.Color color = texture.FromRenderTexture
            ? RaylibColors.ToRaylibPremultiplied(renderer.Color)
            : RaylibColors.ToRaylib(renderer.Color);
        Geometry.Quad(texture.Texture.Id, bl, tl, tr, br, uv, color);
    }
}
