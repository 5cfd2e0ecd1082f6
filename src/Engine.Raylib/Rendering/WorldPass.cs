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
    private readonly List<Renderer> visible = new();
    private readonly List<SpriteMask> maskList = new();
    private readonly BatchOrder<Renderer> batches = new();

    public WorldPass(GpuTextures textures, MaskPass masks, TextDrawer texts, Blending blending)
    {
        this.textures = textures;
        this.masks = masks;
        this.texts = texts;
        this.blending = blending;
    }

    /// <summary>Draws <paramref name="camera"/> into <paramref name="target"/> (its texture, or the game area).</summary>
    public void Draw(GameHost host, Camera camera, RenderTexture2D target)
    {
        Rect pixels = camera.PixelRect;
        Rect view = camera.WorldRect;
        if (pixels.Width < 1f || pixels.Height < 1f)
        {
            return;
        }
        RenderOrder.CollectVisible(host, camera.CullingMask, visible, view);
        batches.Arrange(visible, Describe);
        RenderOrder.CollectMasks(host, camera.CullingMask, maskList);
        masks.Prepare(visible, maskList, camera.TargetSize, pixels, view);

        RL.BeginTextureMode(target);
        ViewSetup.Begin(pixels, view);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            ViewSetup.Clear(camera.BackgroundColor);
        }
        float pixelsPerUnit = pixels.Height / view.Height;
        foreach (Renderer renderer in visible)
        {
            DrawOne(renderer, pixelsPerUnit);
        }
        masks.Finish();
        ViewSetup.End();
        RL.EndTextureMode();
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
        Sprite? sprite = renderer.Sprite;
        if (sprite == null)
        {
            return;
        }
        var (bl, tl, tr, br) = SpriteGeometry.WorldCorners(renderer.Transform, sprite);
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
