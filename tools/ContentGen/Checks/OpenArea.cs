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

    /// <summary>The least of its height, in canvas units, that scenery reaching under the lower panel shows above it.</summary>
    public const float LeastShownAbovePanel = 40;

    /// <summary>
    /// A problem for each piece of scenery (by key, with its place on the canvas) that a bar cuts badly. Only things of
    /// their own count, narrower than half the canvas unlike the sky or the ground. The top bar may cut none: what
    /// reaches up to it floats (a sun, a cloud), and one half under the bar looks like a mistake. The lower panel may
    /// cut what stands on the ground, which goes on under it, but not leave a sliver of it in sight.
    /// </summary>
    public static IEnumerable<string> CutByBars(IEnumerable<(string Key, SKRect OnCanvas)> scenery)
    {
        const float panelTop = CanvasHeight - LowerPanel;
        foreach ((string key, SKRect onCanvas) in scenery.Where(s => s.OnCanvas.Width < CanvasWidth / 2))
        {
            if (onCanvas.Top < TopBar && onCanvas.Bottom > TopBar)
            {
                yield return $"the top bar cuts the scenery's {key}";
            }
            if (onCanvas.Top < panelTop && onCanvas.Bottom > panelTop && panelTop - onCanvas.Top < LeastShownAbovePanel)
            {
                yield return $"only a sliver of the scenery's {key} shows above the lower panel";
            }
        }
    }
}
