using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The part of a frame's UI draw list that can change a pixel: items fully transparent, and every item below the
/// topmost opaque plain panel that covers the whole screen, are left out. Hit tests keep using the whole list (a
/// transparent blocker still stops fingers).
/// </summary>
public static class UIShownItems
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the items of <paramref name="drawList"/>, in its order, that
    /// show on <paramref name="screen"/>. Returns whether one of them covers the whole screen, so that nothing drawn
    /// before the UI can be seen; that panel is then the first item.
    /// </summary>
    public static bool Select(List<UIDrawItem> drawList, Rect screen, List<UIDrawItem> into)
    {
        into.Clear();
        int first = -1;
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            if (Covers(drawList[i], screen))
            {
                first = i;
                break;
            }
        }
        bool covered = first >= 0;
        first = Math.Max(first, 0);
        for (int i = first; i < drawList.Count; i++)
        {
            if (drawList[i].Color.A > 0f)
            {
                into.Add(drawList[i]);
            }
        }
        return covered;
    }

    /// <summary>An opaque, whole, unclipped plain-colour image whose upright rectangle holds the screen.</summary>
    private static bool Covers(UIDrawItem item, Rect screen) =>
        item.Graphic is Image { Sprite: null, FillAmount: >= 1f }
        && item.Color.A >= 1f
        && (item.Clip is not { } clip || Holds(clip, screen))
        && IsUpright(item.Quad)
        && Holds(item.ScreenRect, screen);

    private static bool IsUpright(ScreenQuad q) =>
        q.BottomLeft.X == q.TopLeft.X && q.BottomRight.X == q.TopRight.X
        && q.BottomLeft.Y == q.BottomRight.Y && q.TopLeft.Y == q.TopRight.Y;

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
