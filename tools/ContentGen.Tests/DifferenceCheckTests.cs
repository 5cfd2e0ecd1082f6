/*
 * Runs DifferenceCheck on a plain picture and a second one altered by a case, and compares the
 * reported problems with the expected text. Each case holds an action that paints the second
 * picture, the declared area, and a piece of the expected message, or null when the pair must
 * pass. Plain and Paint build the pictures by writing their pixel bytes directly. A separate
 * theory pins the scale of Lightness.
 */
using ContentGen.Art;
using ContentGen.Checks;

namespace ContentGen.Tests;

/// <summary>The pair checks on tiny pictures: 300 x 200 pixels of grey with squares painted into the second.</summary>
public class DifferenceCheckTests
{
    private const byte Grey = 128;

    /// <summary>
    /// Spans x 100 to 199 and y 50 to 149, so the dark square painted at (120, 70), 40 on a side,
    /// lies inside.
    /// </summary>
    private static readonly HitArea Square = new("Diff1", new PixelRect(100, 50, 100, 100));

    /// <summary>
    /// The fingertip case declares 99 x 80 pixels and is reported as 0.99 x 0.8 units: 100 pixels
    /// make one unit, so Square, at 100 x 100, just reaches the minimum.
    /// </summary>
    private static readonly Dictionary<string, (Action<Rgba> Change, HitArea Area, string? Expected)> Cases = new()
    {
        ["a dark square inside its area"] = (p => Paint(p, 120, 70, 40, 40, 20, 20, 20), Square, null),
        ["a pixel changed outside every area"] = (p => { Paint(p, 120, 70, 40, 40, 20, 20, 20); Paint(p, 10, 180, 1, 1, 0, 0, 0); }, Square, "1 pixels differ outside every declared difference, the first at (10, 180)"),
        ["an area where nothing changed"] = (_ => { }, Square, "Diff1: the declared difference changes no pixels"),
        ["an area under a fingertip"] = (p => Paint(p, 120, 70, 40, 40, 20, 20, 20), Square with { Rect = new PixelRect(110, 60, 99, 80) }, "Diff1: hit area of 0.99 x 0.8 units is smaller than 1 x 1"),
        // Red and green of about the lightness of the grey: a colour-blind player could not tell them apart.
        ["a recolour of the same lightness"] = (p => { Paint(p, 100, 50, 100, 50, 190, 90, 90); Paint(p, 100, 100, 100, 50, 110, 140, 90); }, Square, "Diff1: a change of hue alone"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_pair_passes_only_when_its_changes_are_declared_large_and_visible(string what)
    {
        var (change, area, expected) = Cases[what];
        // Two separate pictures are needed because the case paints in place; a shared one would
        // change on both sides and show no difference.
        Rgba first = Plain(), second = Plain();
        change(second);

        IReadOnlyList<string> problems = DifferenceCheck.Run("level 9", first, second, [area]);

        if (expected == null)
        {
            Assert.True(problems.Count == 0, what + ": " + string.Join("; ", problems));
        }
        else
        {
            // Single also fails when a second problem is reported, so a bad case must break
            // exactly one rule.
            string problem = Assert.Single(problems);
            Assert.StartsWith("level 9", problem);
            Assert.Contains(expected, problem);
        }
    }

    [Fact]
    public void Overlapping_areas_and_pictures_of_two_sizes_are_refused()
    {
        // Starts at x 190 while Square ends at 200, so the two share a strip 10 pixels wide and 50
        // high.
        var overlapping = new HitArea("Diff2", new PixelRect(190, 100, 100, 100));
        Rgba changed = Plain();
        // Each area gets a painted square outside the shared strip, so neither is an area where
        // nothing changed.
        Paint(changed, 120, 70, 40, 40, 20, 20, 20);
        Paint(changed, 230, 150, 40, 40, 20, 20, 20);

        Assert.Contains("level 9 Diff1 and Diff2: hit areas overlap", DifferenceCheck.Run("level 9", Plain(), changed, [Square, overlapping]));
        // The size mismatch must be the only problem listed, although nothing was painted into
        // Square either.
        Assert.Contains("differ in size", Assert.Single(DifferenceCheck.Run("level 9", Plain(), Rgba.Blank(30, 20), [Square])));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(255, 255, 255, 100)]
    [InlineData(119, 119, 119, 50.0)]
    public void Lightness_runs_from_black_to_white(byte r, byte g, byte b, double expected) =>
        Assert.Equal(expected, Lightness.Of(r, g, b), 0.2);

    private static Rgba Plain()
    {
        var picture = Rgba.Blank(300, 200);
        Paint(picture, 0, 0, 300, 200, Grey, Grey, Grey);
        return picture;
    }

    /// <summary>
    /// The rectangle must lie inside the picture. Its far edges are exclusive, so 1 x 1 at (10,
    /// 180) changes that single pixel.
    /// </summary>
    private static void Paint(Rgba picture, int x0, int y0, int w, int h, byte r, byte g, byte b)
    {
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                int at = picture.At(x, y);
                (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]) = (r, g, b, 255);
            }
        }
    }
}
