using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws world texts and UI texts with a font rasterised at the size they appear on screen. raylib lays glyphs out with
/// y down from a top-left origin, so each text is drawn through a matrix that carries that layout space onto the
/// text's place: its object's pose for world texts, its rectangle's corners for UI texts.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontCache fonts;
    // Texts mostly stay as they are from frame to frame: their wrapped lines and widths are kept, so that a frame
    // neither splits nor measures them again. Dropped all at once when many have piled up (a counter that ticks).
    private const int MostKeptLayouts = 1024;

    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private readonly Dictionary<LayoutKey, Layout> layouts = new();

    public TextDrawer(FontCache fonts) => this.fonts = fonts;

    /// <summary>Draws a text mesh; <paramref name="pixelsPerUnit"/> is the camera's screen pixels per world unit.</summary>
    public void DrawWorld(TextMesh text, float pixelsPerUnit)
    {
        if (text.Text.Length == 0 || text.LineHeight <= 0f)
        {
            return;
        }
        Engine.Objects.Transform transform = text.Transform;
        float onScreen = text.LineHeight * pixelsPerUnit * MathF.Abs(transform.LossyScale.Y);
        int raster = FontCache.RasterSize(onScreen);
        RlFont font = fonts.Get(text.Font, raster, text.Text);
        float spacing = Spacing(font, raster);
        Wrap(text.Text, null, font, raster, spacing);
        Vector2 block = MeasureLines(raster, raster);
        // Layout units are raster pixels; k of them make one world unit of the object's local space.
        float k = text.LineHeight / raster;
        // The block's top-left corner from the anchor point, y down; a box of no size centres it on the anchor's lines.
        Vector2 at = TextLayout.Place(text.Anchor, Vector2.Zero, block);
        Matrix4x4 layout = Matrix4x4.CreateTranslation(at.X, at.Y, 0f) * Matrix4x4.CreateScale(k, -k, 1f) * transform.LocalToWorld;
        DrawLines(font, raster, spacing, raster, block.X, TextLayout.Column(text.Anchor), layout, RaylibColors.ToRaylib(text.Color));
    }

    /// <summary>Draws a UI text laid out in its rectangle, as the UI system placed it this frame.</summary>
    public void DrawUI(Text text, UIDrawItem item)
    {
        if (PlaceUI(text, item) is UIPlacement p)
        {
            DrawLines(p.Font, p.Size, p.Spacing, p.Advance, p.Block.X, TextLayout.Column(text.Alignment), p.Layout, RaylibColors.ToRaylib(item.Color));
        }
    }

    /// <summary>
    /// A screen rectangle that holds every pixel <see cref="DrawUI"/> draws for the text (its laid-out lines, with a
    /// line's height to spare around them for glyphs that reach out); null when it draws nothing.
    /// </summary>
    public Rect? UIBounds(Text text, UIDrawItem item)
    {
        if (PlaceUI(text, item) is not UIPlacement p)
        {
            return null;
        }
        float spare = p.Size;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(-spare, -spare), new(p.Block.X + spare, -spare), new(-spare, p.Block.Y + spare), p.Block + new Vector2(spare)])
        {
            Vector2 at = Vector2.Transform(corner, p.Layout);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Where a UI text's lines go (laid out in <see cref="lines"/>), or null when it draws nothing.</summary>
    private UIPlacement? PlaceUI(Text text, UIDrawItem item)
    {
        ScreenQuad quad = item.Quad;
        float width = Vector2.Distance(quad.TopLeft, quad.TopRight);
        float height = Vector2.Distance(quad.TopLeft, quad.BottomLeft);
        if (text.Value.Length == 0 || width <= 0f || height <= 0f || item.Scale <= 0f)
        {
            return null;
        }
        (RlFont font, float size) = Fit(text, item.Scale, width, height);
        float spacing = Spacing(font, size);
        float advance = size * text.LineSpacing;
        if (text.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            int fits = Math.Max(0, (int)MathF.Floor((height - size) / advance + 1e-3f) + 1);
            if (lines.Count > fits)
            {
                lines.RemoveRange(fits, lines.Count - fits);
            }
        }
        Vector2 block = MeasureLines(size, advance);
        Vector2 at = TextLayout.Place(text.Alignment, new Vector2(width, height), block);
        Vector2 across = (quad.TopRight - quad.TopLeft) / width, down = (quad.BottomLeft - quad.TopLeft) / height;
        var layout = new Matrix4x4(
            across.X, across.Y, 0, 0,
            down.X, down.Y, 0, 0,
            0, 0, 1, 0,
            quad.TopLeft.X + across.X * at.X + down.X * at.Y, quad.TopLeft.Y + across.Y * at.X + down.Y * at.Y, 0, 1);
        return new UIPlacement(font, size, spacing, advance, block, layout);
    }

    /// <summary>A UI text's font at its size and the matrix from its layout space (y down from the block's top left) to the screen.</summary>
    private readonly record struct UIPlacement(RlFont Font, float Size, float Spacing, float Advance, Vector2 Block, Matrix4x4 Layout);

    /// <summary>The font and size to draw a UI text at, its lines laid out in <see cref="lines"/> (best fit picks the largest size that fits).</summary>
    private (RlFont Font, float Size) Fit(Text text, float scale, float width, float height)
    {
        int largest = text.ResizeTextForBestFit ? Math.Max(text.ResizeTextMinSize, text.ResizeTextMaxSize) : text.FontSize;
        int smallest = text.ResizeTextForBestFit ? Math.Min(text.ResizeTextMinSize, largest) : largest;
        for (int units = largest; ; units--)
        {
            float size = units * scale;
            RlFont font = fonts.Get(text.Font, FontCache.RasterSize(size), text.Value);
            float spacing = Spacing(font, size);
            float? wrap = text.HorizontalOverflow == HorizontalWrapMode.Wrap ? width : null;
            float widest = Wrap(text.Value, wrap, font, size, spacing);
            bool fits = size + (lines.Count - 1) * size * text.LineSpacing <= height && widest <= width;
            if (units <= smallest || fits)
            {
                return (font, size);
            }
        }
    }

    /// <summary>
    /// Lays <paramref name="text"/> out into <see cref="lines"/> and their widths into <see cref="widths"/>, from the
    /// kept layouts when it was laid out the same way before; returns the widest line's width.
    /// </summary>
    private float Wrap(string text, float? wrap, RlFont font, float size, float spacing)
    {
        var key = new LayoutKey(text, wrap ?? -1f, font.Texture.Id, size, spacing);
        if (!layouts.TryGetValue(key, out Layout? layout))
        {
            if (layouts.Count >= MostKeptLayouts)
            {
                layouts.Clear();
            }
            layout = Layout.Of(text, wrap, font, size, spacing);
            layouts[key] = layout;
        }
        lines.Clear();
        lines.AddRange(layout.Lines);
        widths.Clear();
        widths.AddRange(layout.Widths);
        return layout.Widest;
    }

    /// <summary>The size of the block of <see cref="lines"/>, whose widths <see cref="widths"/> holds.</summary>
    private Vector2 MeasureLines(float size, float advance)
    {
        float max = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            max = Math.Max(max, widths[i]);
        }
        return new Vector2(max, lines.Count == 0 ? 0f : size + (lines.Count - 1) * advance);
    }

    private void DrawLines(RlFont font, float size, float spacing, float advance, float blockWidth, int column, Matrix4x4 layout, Raylib_cs.Color color)
    {
        Rlgl.PushMatrix();
        // raylib reads matrices as column vectors; System.Numerics writes them as rows.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(layout));
        for (int i = 0; i < lines.Count; i++)
        {
            float x = column switch { 0 => 0f, 1 => (blockWidth - widths[i]) / 2f, _ => blockWidth - widths[i] };
            RL.DrawTextEx(font, lines[i], new Vector2(x, i * advance), size, spacing, color);
        }
        Rlgl.PopMatrix();
    }

    /// <summary>raylib's built-in font needs room between letters; TrueType advances already hold it.</summary>
    private static float Spacing(RlFont font, float size) =>
        font.Texture.Id == RL.GetFontDefault().Texture.Id ? size / 10f : 0f;

    private readonly record struct LayoutKey(string Text, float Wrap, uint Font, float Size, float Spacing);

    private sealed record Layout(string[] Lines, float[] Widths, float Widest)
    {
        public static Layout Of(string text, float? wrap, RlFont font, float size, float spacing)
        {
            var wrapped = new List<string>();
            TextLayout.Wrap(text, wrap, s => RL.MeasureTextEx(font, s, size, spacing).X, wrapped);
            float[] widths = wrapped.Select(line => RL.MeasureTextEx(font, line, size, spacing).X).ToArray();
            return new Layout(wrapped.ToArray(), widths, widths.Length == 0 ? 0f : widths.Max());
        }
    }
}
