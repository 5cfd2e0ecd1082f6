using ContentGen.Art;
using ContentGen.Levels.Strokes;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A night sky over the hills and the dotted outline of a five-pointed star: its lines cross one another, and one
/// stroke from tip to tip, skipping a tip each time, draws it all.
/// </summary>
internal sealed class StarStrokeScene : OneStrokeScene
{
    private const float Cx = 620, Cy = 1090, R = 390;

    public override string Theme => "draw the five-pointed star in one stroke, its lines crossing";

    public override (string English, string Vietnamese) Instruction => ("Draw the star in one line through all the dots!", "Vẽ ngôi sao bằng một nét qua tất cả các chấm!");

    public override (string English, string Vietnamese) Hint => ("Go from a tip to the tip after next, and again, until you are back.", "Đi từ một đỉnh đến đỉnh cách một, cứ thế cho đến khi quay về.");

    protected override string LineColour => "#FFD15C";

    protected override SKColor GuideColour => Palette.Shine;

    // Tip k is at the top, then clockwise; each line joins a tip to the one after next.
    public override StrokeFigure Figure { get; } = new(
        Enumerable.Range(0, 5).Select(k => (Cx + R * MathF.Sin(k * 2 * MathF.PI / 5), Cy - R * MathF.Cos(k * 2 * MathF.PI / 5))).ToList(),
        [(0, 2), (2, 4), (4, 1), (1, 3), (3, 0)]);

    protected override IReadOnlyList<Item> Scenery()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Navy, 0, 0, Width, 2200),
            Item.Of("moon", Solid(Circle(1010, 330, 90), Palette.Yellow), Flat(Circle(1050, 300, 78), Palette.Navy)),
            Item.Of("hills", Solid(Ellipse(250, 1760, 520, 260), Palette.DarkGrass), Solid(Ellipse(1000, 1800, 560, 280), Palette.DarkLeaf)),
            Item.Of("house", Solid(Rect(860, 1490, 180, 150, 10), Palette.Cream), Solid(Polygon(8, (840, 1500), (950, 1410), (1060, 1500)), Palette.DarkRed),
                Flat(Rect(920, 1540, 60, 60, 6), Palette.Yellow)),
        };
        foreach (var (x, y, r) in new[] { (160f, 260f, 12f), (420f, 240f, 9f), (300f, 660f, 10f), (1120f, 700f, 12f), (760f, 240f, 8f), (140f, 1320f, 9f), (1130f, 1280f, 10f) })
        {
            items.Add(Item.Of($"twinkle{x}", Solid(Star(x, y, r * 2, r * 0.9f, 4), Palette.Sun)));
        }
        return items;
    }
}
