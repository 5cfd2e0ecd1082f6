using SkiaSharp;

namespace ContentGen.Checks;

/// <summary>
/// The part of the HUD's canvas (1080 x 1920, y down) that neither its top bar (172 high) nor its lower panel (470
/// high) covers: where a level's goals and the things the player handles must be in sight.
/// </summary>
internal static class OpenArea
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;
    public const float TopBar = 172;
    public const float LowerPanel = 470;

    public static readonly SKRect Canvas = new(0, TopBar, CanvasWidth, CanvasHeight - LowerPanel);

    /// <summary>True when <paramref name="onCanvas"/> lies wholly inside the open area.</summary>
    public static bool Shows(SKRect onCanvas) => Canvas.Contains(onCanvas);

    /// <summary>
    /// A problem for each piece of scenery (by key, with its place on the canvas) that the top bar cuts off: a thing of
    /// its own, narrower than half the canvas unlike the sky or the ground, that starts above the bar's lower edge and
    /// reaches below it, such as a sun half under the bar.
    /// </summary>
    public static IEnumerable<string> CutByTopBar(IEnumerable<(string Key, SKRect OnCanvas)> scenery) =>
        scenery.Where(s => s.OnCanvas.Width < CanvasWidth / 2 && s.OnCanvas.Top < TopBar && s.OnCanvas.Bottom > TopBar)
            .Select(s => $"the top bar cuts the scenery's {s.Key}");
}
