/*
 * Flattens a frame's UI into a sequence of plain values, so that comparing two records tells
 * whether the area would look different. Describe writes the frame-wide values, then for each item
 * its colour and clip, a number for its kind and that kind's own inputs. It keeps no state, and
 * item order counts, so the list should already be arranged as it will be drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Writes what <see cref="UIPass"/> will draw into a <see cref="DrawRecord"/>: the area's size, whether a panel covers
/// it, then every arranged item with all that the pass reads from it to draw it. Kept in step with
/// <see cref="UIPass"/>: whatever it starts to read must be written here too.
/// </summary>
internal static class UIDescription
{
    /// <summary>
    /// Written ahead of an item's own values, these keep items of different kinds apart in the
    /// record.
    /// </summary>
    private const int Nothing = 0;
    private const int ImageDraw = 1;
    private const int RawImageDraw = 2;
    private const int TextDraw = 3;

    public static void Describe(List<UIDrawItem> shown, bool covered, Rect screen, DrawRecord into)
    {
        into.Add(screen);
        into.Add(covered);
        into.Add(shown.Count);
        foreach (UIDrawItem item in shown)
        {
            into.Add(item.Color);
            into.Add(item.Clip);
            switch (item.Graphic)
            {
                case Image image:
                    Image(image, into);
                    break;
                // A raw image without a texture falls to the default case, matching
                // UIPass.DrawItem, which draws nothing for it.
                case RawImage { Texture: { } texture } raw:
                    into.Add(RawImageDraw);
                    into.Add(texture);
                    Frame(raw, raw.RectTransform.Rect, into);
                    into.Add(raw.UvRect);
                    break;
                case Text text:
                    Text(text, item, into);
                    break;
                default:
                    into.Add(Nothing);
                    break;
            }
        }
    }

    private static void Image(Image image, DrawRecord into)
    {
        into.Add(ImageDraw);
        into.Add((int)image.FillMethod);
        into.Add((int)image.FillOrigin);
        into.Add(image.FillClockwise);
        into.Add(image.FillAmount);
        // Both are null without a sprite, when the fill is drawn in plain white.
        into.Add(image.Sprite?.Texture);
        into.Add(image.Sprite?.PixelRect);
        Frame(image, image.DrawRect, into);
    }

    private static void Text(Text text, UIDrawItem item, DrawRecord into)
    {
        into.Add(TextDraw);
        into.AddObject(text.Value);
        into.AddObject(text.Font);
        into.Add(text.FontSize);
        into.Add(text.LineSpacing);
        into.Add((int)text.Alignment);
        into.Add((int)text.HorizontalOverflow);
        into.Add((int)text.VerticalOverflow);
        into.Add(text.ResizeTextForBestFit);
        into.Add(text.ResizeTextMinSize);
        into.Add(text.ResizeTextMaxSize);
        // TextDrawer.PlaceUI derives the text's box size and matrix from these corners.
        into.Add(item.Quad.BottomLeft);
        into.Add(item.Quad.TopLeft);
        into.Add(item.Quad.TopRight);
        into.Add(item.Quad.BottomRight);
        // Multiplies the font size: 20 at scale 1.5 is drawn at 30.
        into.Add(item.Scale);
    }

    /// <summary>
    /// Records the rectangle after its transform, so a move, turn or rescale shows even when the
    /// local rectangle stays the same.
    /// </summary>
    private static void Frame(Graphic graphic, Rect local, DrawRecord into)
    {
        (Vector2 origin, Vector2 across, Vector2 up) = UIPass.Frame(graphic, local);
        into.Add(origin);
        into.Add(across);
        into.Add(up);
    }
}
