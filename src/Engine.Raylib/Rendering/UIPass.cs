using System.Numerics;
using Engine.Frame;
using Engine.Rendering;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The UI canvases over the world: every graphic the UI system lists, in its order, clipped by its rect masks.</summary>
internal sealed class UIPass
{
    private readonly GpuTextures textures;
    private readonly TextDrawer texts;
    private readonly Blending blending;
    private readonly List<UIDrawItem> all = new();
    private readonly List<UIDrawItem> items = new();
    private readonly List<Vector2> triangles = new();
    private readonly BatchOrder<UIDrawItem> batches = new();
    private readonly Func<UIDrawItem, BatchDraw> describe;

    // Stands for the plain white texture that images without a sprite draw with.
    private static readonly object Plain = new();

    public UIPass(GpuTextures textures, TextDrawer texts, Blending blending)
    {
        this.textures = textures;
        this.texts = texts;
        this.blending = blending;
        describe = Describe;
    }

    /// <summary>
    /// The items of this frame's UI that show on the game area, in draw order (the list is reused each frame), and
    /// whether they cover all of it.
    /// </summary>
    public (List<UIDrawItem> Items, bool Covered) Collect(GameHost host, Raylib_cs.RenderTexture2D area)
    {
        UISystem.For(host).CollectDrawList(all);
        bool covered = UIShownItems.Select(all, Screen(area), items);
        all.Clear();
        return (items, covered);
    }

    /// <summary>
    /// Puts items of <paramref name="shown"/> (the collected list, rearranged in place) of the same picture and clip
    /// together wherever that changes no pixel. The panel that covers the area overlaps every other item, so nothing
    /// is moved ahead of it.
    /// </summary>
    public void Arrange(List<UIDrawItem> shown) => batches.Arrange(shown, describe);

    /// <summary>
    /// Draws the arranged <paramref name="shown"/> over the game area, whose pixels are the UI's screen pixels. When
    /// <paramref name="covered"/>, the first item is the opaque panel over the whole area: it is filled in as a clear,
    /// which leaves the same pixels at a fraction of a blended quad's cost.
    /// </summary>
    public void Draw(List<UIDrawItem> shown, bool covered, Raylib_cs.RenderTexture2D area)
    {
        if (shown.Count == 0)
        {
            return;
        }
        Rect screen = Screen(area);
        RL.BeginTextureMode(area);
        ViewSetup.Begin(screen, screen);
        if (covered)
        {
            ViewSetup.Clear(shown[0].Color);
        }
        Rect? clip = null;
        for (int i = covered ? 1 : 0; i < shown.Count; i++)
        {
            UIDrawItem item = shown[i];
            if (item.Clip != clip)
            {
                clip = item.Clip;
                ViewSetup.Clip(clip ?? screen);
            }
            DrawItem(item);
        }
        ViewSetup.End();
        RL.EndTextureMode();
    }

    private BatchDraw Describe(UIDrawItem item)
    {
        int clip = item.Clip?.GetHashCode() ?? 0;
        return item.Graphic switch
        {
            Image { Sprite: { } sprite } => new BatchDraw(sprite.Texture, clip, item.ScreenRect),
            Image => new BatchDraw(Plain, clip, item.ScreenRect),
            RawImage { Texture: { } texture } => new BatchDraw(texture, clip, item.ScreenRect),
            // Texts of one font, size and clip are likely to share the font's texture; a wrong guess costs a draw call, never a pixel.
            Text text => new BatchDraw(text.Font ?? Plain, HashCode.Combine(clip, text.FontSize, item.Scale), texts.UIBounds(text, item)),
            _ => new BatchDraw(null, 0, null),
        };
    }

    internal static Rect Screen(Raylib_cs.RenderTexture2D area) => new(0, 0, area.Texture.Width, area.Texture.Height);

    private void DrawItem(UIDrawItem item)
    {
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, item.Color);
                break;
            case RawImage raw when raw.Texture != null:
                DrawPicture(raw.RectTransform.Rect, raw, raw.Texture, null, raw.UvRect, item.Color);
                break;
            case Text text:
                blending.Use(premultipliedColor: false);
                texts.DrawUI(text, item);
                break;
        }
    }

    private void DrawImage(Image image, Engine.Rendering.Color color)
    {
        ImageFill.Triangles(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, triangles);
        if (triangles.Count == 0)
        {
            return;
        }
        if (image.Sprite is { } sprite)
        {
            DrawPicture(image.DrawRect, image, sprite.Texture, sprite.PixelRect, default, color);
            return;
        }
        blending.Use(premultipliedColor: false);
        var (origin, across, up) = Frame(image, image.DrawRect);
        Geometry.Triangles(Raylib_cs.Rlgl.GetTextureIdDefault(), triangles, origin, across, up, default, RaylibColors.ToRaylib(color));
    }

    /// <summary>
    /// Draws a texture over a local rectangle of the graphic, through <see cref="triangles"/> for images (their fill)
    /// or whole for raw images; <paramref name="pixels"/> picks a sprite's part of the texture, else <paramref name="uv"/> does.
    /// </summary>
    private void DrawPicture(Rect local, Graphic graphic, Texture source, Rect? pixels, Rect uv, Engine.Rendering.Color color)
    {
        var (origin, across, up) = Frame(graphic, local);
        Rect texels = pixels ?? new Rect(0, 0, source.Width * uv.Width, source.Height * uv.Height);
        if (textures.Get(source, DrawnScale.Of(across, up, 1f, texels)) is not GpuTexture texture)
        {
            return;
        }
        if (graphic is RawImage)
        {
            ImageFill.Triangles(FillMethod.Horizontal, FillOrigin.Left, true, 1f, triangles);
        }
        blending.Use(texture.FromRenderTexture);
        UvRect coordinates = pixels is Rect p ? UvRect.OfPixels(texture, p) : UvRect.OfNormalized(texture, uv);
        Raylib_cs.Color tint = texture.FromRenderTexture ? RaylibColors.ToRaylibPremultiplied(color) : RaylibColors.ToRaylib(color);
        Geometry.Triangles(texture.Texture.Id, triangles, origin, across, up, coordinates, tint);
    }

    /// <summary>A local rectangle's lower-left corner and edge vectors on screen (under a canvas, world units are screen pixels).</summary>
    internal static (Vector2 Origin, Vector2 Across, Vector2 Up) Frame(Graphic graphic, Rect local)
    {
        Vector2 origin = Point(graphic, local.X, local.Y);
        return (origin, Point(graphic, local.XMax, local.Y) - origin, Point(graphic, local.X, local.YMax) - origin);
    }

    private static Vector2 Point(Graphic graphic, float x, float y)
    {
        Vector3 p = graphic.Transform.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(p.X, p.Y);
    }
}
