using ContentGen.Checks;
using SkiaSharp;

namespace ContentGen.Tests;

/// <summary>Scenery the HUD's bars would cut badly: the top bar in two, the lower panel down to a sliver.</summary>
public class OpenAreaTests
{
    private const float Bar = OpenArea.TopBar;
    private const float Panel = OpenArea.CanvasHeight - OpenArea.LowerPanel;

    public static TheoryData<string, float, float, float, float, bool> Scenery => new()
    {
        // Left, top, width and height on the canvas, and whether the bar cuts it.
        { "a sun reaching from behind the bar into the picture", 800, Bar - 30, 200, 200, true },
        { "a sun just below the bar", 800, Bar + 10, 200, 200, false },
        { "a star wholly behind the bar", 400, 20, 40, 40, false },
        { "the sky, from the top of the screen down", 0, 0, OpenArea.CanvasWidth, 1400, false },
        { "a bush half under the lower panel", 100, Panel - 50, 150, 100, false },
        { "the top of a flower peeking over the lower panel", 100, Panel - 7, 60, 117, true },
        { "the ground, under the lower panel and above it", 0, Panel - 5, OpenArea.CanvasWidth, 600, false },
    };

    [Theory]
    [MemberData(nameof(Scenery))]
    public void Only_a_thing_of_its_own_cut_in_two_by_the_top_bar_or_down_to_a_sliver_by_the_lower_panel_is_a_problem(string what, float left, float top, float width, float height, bool cut)
    {
        string[] problems = OpenArea.CutByBars([("sun", SKRect.Create(left, top, width, height))]).ToArray();

        Assert.True(cut == (problems.Length == 1), $"{what}: {string.Join("; ", problems)}");
    }
}
