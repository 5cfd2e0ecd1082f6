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
}
