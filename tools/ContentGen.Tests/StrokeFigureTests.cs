/*
 * Checks StrokeFigure on small figures given as corner positions and lines, each line a pair of
 * corner indexes. Problems must be empty exactly when one stroke can draw the figure. For those
 * figures Trail lists the corners in walking order, and its steps must be the figure's lines, each
 * once. Key makes a line equal in both directions, as the trail may walk it either way.
 */
using ContentGen.Levels.Strokes;

namespace ContentGen.Tests;

public class StrokeFigureTests
{
    // A square with both diagonals has four odd corners; the same square with a roof on top is the classic envelope.
    public static TheoryData<string, (float, float)[], (int, int)[], bool> Figures => new()
    {
        { "triangle", [(0, 0), (1, 0), (0, 1)], [(0, 1), (1, 2), (2, 0)], true },
        { "open path", [(0, 0), (1, 0), (2, 0)], [(0, 1), (1, 2)], true },
        { "square with both diagonals", [(0, 0), (1, 0), (1, 1), (0, 1)], [(0, 1), (1, 2), (2, 3), (3, 0), (0, 2), (1, 3)], false },
        { "envelope", [(0, 0), (1, 0), (1, 1), (0, 1), (0.5f, -1)], [(0, 1), (1, 2), (2, 3), (3, 0), (0, 2), (1, 3), (0, 4), (4, 1)], true },
        { "two separate lines", [(0, 0), (1, 0), (2, 0), (3, 0)], [(0, 1), (2, 3)], false },
        { "a line from a corner to itself", [(0, 0), (1, 0)], [(0, 1), (1, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_passes_its_check_exactly_when_one_stroke_can_draw_it_and_its_trail_draws_every_line_once(
        string name, (float, float)[] corners, (int, int)[] lines, bool drawable)
    {
        var figure = new StrokeFigure(corners, lines);

        Assert.True(figure.Problems().Count == 0 == drawable, $"{name}: {string.Join("; ", figure.Problems())}");
        if (drawable)
        {
            IReadOnlyList<int> trail = figure.Trail();
            // Pairing the trail with itself shifted by one turns corners 0, 1, 2, 0 into the lines
            // (0, 1), (1, 2) and (2, 0), the last of which Key makes (0, 2).
            var walked = trail.Zip(trail.Skip(1)).Select(Key).Order().ToList();
            Assert.Equal(lines.Select(Key).Order(), walked);
        }
    }

    private static (int, int) Key((int A, int B) line) => (Math.Min(line.A, line.B), Math.Max(line.A, line.B));
}
