/*
 * Tests TaskBubble.Choose, which takes goal rectangles on the canvas and returns the top of the
 * chosen place, or null. The theory feeds it plain bands. The other tests get their rectangles
 * from InViews, OnLevel and the Goals methods of the level writers, up to the shipped levels
 * themselves.
 */
using ContentGen.Checks;
using ContentGen.Levels;
using SkiaSharp;

namespace ContentGen.Tests;

/// <summary>The instruction bubble's place: the first of its places that covers no goal, and none when every place does.</summary>
public class TaskBubbleTests
{
    /// <summary>
    /// The order of Places is the order of preference: the bottom is taken only when the top is
    /// covered, and the middle last.
    /// </summary>
    private static readonly float Top = TaskBubble.Places[0], Bottom = TaskBubble.Places[1], Middle = TaskBubble.Places[2];

    /// <summary>
    /// A place reaches 300 down from its top, and a goal that starts exactly there only touches it,
    /// so it does not count as covered.
    /// </summary>
    public static TheoryData<string, float[], float?> Cases => new()
    {
        // Goals as bands across the canvas: (top, bottom) pairs.
        { "nothing to cover", [], Top },
        { "a goal under the top place", [300, 400], Bottom },
        { "a goal touching the top place's lower edge from below", [Top + 300, Top + 320], Top },
        { "goals under the top and bottom places", [300, 400, Bottom + 10, Bottom + 20], Middle },
        { "a goal under every place", [Top, Bottom + 300], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bubble_takes_the_first_place_that_covers_no_goal(string what, float[] bands, float? expected)
    {
        // Chunk takes the numbers in pairs, so a case needs an even count; an empty array gives no
        // goals.
        var goals = bands.Chunk(2).Select(b => new SKRect(0, b[0], TaskBubble.CanvasWidth, b[1]));

        Assert.True(expected == TaskBubble.Choose(goals), what);
    }

    [Fact]
    public void A_difference_counts_in_the_view_it_lies_in()
    {
        // A difference near the top of the picture lies under the top place in the first view only.
        SKRect[] views = TaskBubble.InViews(new PixelRect(400, 150, 120, 120)).ToArray();

        Assert.Equal(2, views.Length);
        Assert.Equal(Bottom, TaskBubble.Choose(views));
        Assert.Equal(Top, TaskBubble.Choose(TaskBubble.InViews(new PixelRect(400, 600, 120, 120)).Take(1)));
    }

    [Fact]
    public void A_level_whose_goals_fill_every_place_fails_its_checks()
    {
        // Puts one goal 150 below the top of each place, halfway down, scaled from canvas height
        // to level height.
        var goals = TaskBubble.Places.Select(top => TaskBubble.OnLevel(PlayScene.Width / 2f, (top + 150) / TaskBubble.CanvasHeight * PlayScene.Height));

        Assert.Null(TaskBubble.Choose(goals));
    }

    [Fact]
    public void Every_shipped_level_played_on_the_whole_screen_has_a_place_that_covers_no_goal()
    {
        // Scenes of other kinds yield null and are filtered out below. Numbers start at 1, so a
        // failure lists the levels by number.
        var covered = LevelCatalogue.All().Select((scene, i) => (Number: i + 1, Goals: scene switch
        {
            PlayScene play => PlayLevelWriter.Goals(play),
            TapScene tap => Output.TapLevelWriter.Goals(tap),
            _ => null,
        }))
            .Where(level => level.Goals != null && TaskBubble.Choose(level.Goals) == null).Select(level => level.Number);

        Assert.Empty(covered);
    }
}
