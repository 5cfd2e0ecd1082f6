using ContentGen.Levels;
using SkiaSharp;

namespace ContentGen.Checks;

/// <summary>
/// Where a level's instruction bubble stands so that it covers none of the level's goals. Everything here is in the
/// HUD's canvas, 1080 x 1920, y down: the bubble (920 x 300, centred across) hangs at one of a few heights in the
/// <see cref="OpenArea"/>, between the HUD's top bar and its lower panel, and a level takes the first free one.
/// </summary>
internal static class TaskBubble
{
    public const float CanvasWidth = OpenArea.CanvasWidth;
    public const float CanvasHeight = OpenArea.CanvasHeight;
    private const float Width = 920;
    private const float Height = 300;
    private const float TopBar = OpenArea.TopBar;
    private const float LowerPanel = OpenArea.LowerPanel;
    private const float Gap = 42;

    /// <summary>The heights of the bubble's top edge, in the order a level tries them: under the top bar, above the lower panel, between.</summary>
    public static readonly IReadOnlyList<float> Places =
    [
        TopBar + Gap,
        CanvasHeight - LowerPanel - Gap - Height,
        (TopBar + CanvasHeight - LowerPanel - Height) / 2,
    ];

    // A level played on the whole screen: its background fills the canvas's height.
    private const float LevelScale = CanvasHeight / PlayScene.Height;

    // The two picture views, as the gameplay view lays them out: 886.69 x 628.36 around centres 473.02 above and
    // 165.82 below the canvas's middle, each showing the picture from row 28 at 100 picture pixels a world unit.
    private const float PictureScale = 886.69f / DifferenceScene.Width;
    private const float ViewHeight = 628.36f;
    private const float FirstRow = 28;
    private static readonly float[] ViewTops = [CanvasHeight / 2 - 473.02f - ViewHeight / 2, CanvasHeight / 2 + 165.82f - ViewHeight / 2];

    public static SKRect Area(float top) => SKRect.Create((CanvasWidth - Width) / 2, top, Width, Height);

    /// <summary>The top edge of the first place whose bubble overlaps none of <paramref name="goals"/>, or null when every place covers one.</summary>
    public static float? Choose(IEnumerable<SKRect> goals)
    {
        List<SKRect> all = goals.ToList();
        foreach (float top in Places)
        {
            SKRect bubble = Area(top);
            if (!all.Any(goal => goal.IntersectsWith(bubble)))
            {
                return top;
            }
        }
        return null;
    }

    /// <summary>A rectangle of a level played on the whole screen, from its background's pixels to the canvas.</summary>
    public static SKRect OnLevel(SKRect pixels)
    {
        float left = CanvasWidth / 2 - PlayScene.Width / 2f * LevelScale;
        return new SKRect(left + pixels.Left * LevelScale, pixels.Top * LevelScale, left + pixels.Right * LevelScale, pixels.Bottom * LevelScale);
    }

    /// <summary>
    /// A point the player must reach on a level played on the whole screen, as the square of one world unit around it
    /// on the canvas: the smallest goal the game's fairness checks allow.
    /// </summary>
    public static SKRect OnLevel(float x, float y) => OnLevel(SKRect.Create(x - DifferenceCheck.PixelsPerUnit / 2f, y - DifferenceCheck.PixelsPerUnit / 2f, DifferenceCheck.PixelsPerUnit, DifferenceCheck.PixelsPerUnit));

    /// <summary>A rectangle of a picture, from its pixels to the canvas, once in each view, clipped to what the view shows.</summary>
    public static IEnumerable<SKRect> InViews(PixelRect pixels)
    {
        float left = CanvasWidth / 2 - DifferenceScene.Width / 2f * PictureScale;
        foreach (float viewTop in ViewTops)
        {
            var shown = new SKRect(left + pixels.X * PictureScale, viewTop + (pixels.Y - FirstRow) * PictureScale,
                left + pixels.Right * PictureScale, viewTop + (pixels.Bottom - FirstRow) * PictureScale);
            if (shown.IntersectsWith(SKRect.Create(0, viewTop, CanvasWidth, ViewHeight)))
            {
                shown.Intersect(SKRect.Create(0, viewTop, CanvasWidth, ViewHeight));
                yield return shown;
            }
        }
    }
}
