using ContentGen.Checks;
using SkiaSharp;

namespace ContentGen.Tests;

/// <summary>Scenery the HUD's top bar would cut in two.</summary>
public class OpenAreaTests
{
    private const float Bar = OpenArea.TopBar;

    public static TheoryData<string, float, float, float, float, bool> Scenery => new()
    {
        // Left, top, width and height on the canvas, and whether the bar cuts it.
        { "a sun reaching from behind the bar into the picture", 800, Bar - 30, 200, 200, true },
        { "a sun just below the bar", 800, Bar + 10, 200, 200, false },
        { "a star wholly behind the bar", 400, 20, 40, 40, false },
        { "the sky, from the top of the screen down", 0, 0, OpenArea.CanvasWidth, 1400, false },
    };

    [Theory]
    [MemberData(nameof(Scenery))]
    public void Only_a_thing_of_its_own_that_the_bar_cuts_in_two_is_a_problem(string what, float left, float top, float width, float height, bool cut)
    {
        string[] problems = OpenArea.CutByTopBar([("sun", SKRect.Create(left, top, width, height))]).ToArray();

        Assert.True(cut == (problems.Length == 1), $"{what}: {string.Join("; ", problems)}");
    }
}
