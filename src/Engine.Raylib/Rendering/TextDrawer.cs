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
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();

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
        TextLayout.Wrap(text.Text, null, s => RL.MeasureTextEx(font, s, raster, spacing).X, lines);
        Vector2 block = MeasureLines(font, raster, spacing, raster);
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
        ScreenQuad quad = item.Quad;
        float width = Vector2.Distance(quad.TopLeft, quad.TopRight);
        float height = Vector2.Distance(quad.TopLeft, quad.BottomLeft);
        if (text.Value.Length == 0 || width <= 0f || height <= 0f || item.Scale <= 0f)
        {
            return;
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
        Vector2 block = MeasureLines(font, size, spacing, advance);
        Vector2 at = TextLayout.Place(text.Alignment, new Vector2(width, height), block);
        Vector2 across = (quad.TopRight - quad.TopLeft) / width, down = (quad.BottomLeft - quad.TopLeft) / height;
        var layout = new Matrix4x4(
            across.X, across.Y, 0, 0,
            down.X, down.Y, 0, 0,
            0, 0, 1, 0,
            quad.TopLeft.X + across.X * at.X + down.X * at.Y, quad.TopLeft.Y + across.Y * at.X + down.Y * at.Y, 0, 1);
        DrawLines(font, size, spacing, advance, block.X, TextLayout.Column(text.Alignment), layout, RaylibColors.ToRaylib(item.Color));
    }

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
            TextLayout.Wrap(text.Value, wrap, s => RL.MeasureTextEx(font, s, size, spacing).X, lines);
            bool fits = size + (lines.Count - 1) * size * text.LineSpacing <= height && MaxWidth(font, size, spacing) <= width;
            if (units <= smallest || fits)
            {
                return (font, size);
            }
        }
    }

    private float MaxWidth(RlFont font, float size, float spacing)
    {
        float max = 0f;
        foreach (string line in lines)
        {
            max = Math.Max(max, RL.MeasureTextEx(font, line, size, spacing).X);
        }
        return max;
    }

    /// <summary>Measures <see cref="lines"/> into <see cref="widths"/> and returns the block's size.</summary>
    private Vector2 MeasureLines(RlFont font, float size, float spacing, float advance)
    {
        widths.Clear();
        float max = 0f;
        foreach (string line in lines)
        {
            float w = RL.MeasureTextEx(font, line, size, spacing).X;
            widths.Add(w);
            max = Math.Max(max, w);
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
}
