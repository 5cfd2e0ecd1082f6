using ContentGen.Art;
using ContentGen.Levels.Strokes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// Under the sea, the dotted outline of a fish whose body and tail meet at one dot: one stroke goes round the body,
/// through the middle dot, round the tail and back, crossing that dot twice.
/// </summary>
internal sealed class FishStrokeScene : OneStrokeScene
{
    public override string Theme => "draw the fish in one stroke, crossing the dot where body and tail meet";

    public override (string English, string Vietnamese) Instruction => ("Draw the fish in one line through all the dots!", "Vẽ chú cá bằng một nét qua tất cả các chấm!");

    public override (string English, string Vietnamese) Hint => ("Go round the body, pass the middle dot, then go round the tail.", "Vẽ quanh thân, qua chấm ở giữa, rồi vẽ quanh đuôi.");

    protected override string LineColour => "#3F5A99";

    // Nose, back, belly, where body and tail meet, tail tip up, tail tip down.
    public override StrokeFigure Figure { get; } = new(
        [(250, 1000), (540, 740), (540, 1260), (820, 1000), (1030, 770), (1030, 1230)],
        [(0, 1), (1, 3), (3, 2), (2, 0), (3, 4), (4, 5), (5, 3)]);

    protected override IReadOnlyList<Item> Scenery()
    {
        var items = new List<Item>
        {
            Props.Area("water", Palette.Water, 0, 0, Width, 2200),
            Item.Of("deep", Flat(Rect(0, 1300, Width, 900), Palette.DeepWater)),
            Item.Of("floor", Solid(Union(Rect(-10, 1780, Width + 20, 440), Ellipse(700, 1790, 640, 90)), Palette.Sand)),
            Item.Of("weed1", Solid(Curve(34, (120, 1850), (60, 1600), (150, 1380)), Palette.DarkLeaf), Solid(Curve(26, (170, 1850), (230, 1700), (190, 1520)), Palette.Leaf)),
            Item.Of("weed2", Solid(Curve(34, (1110, 1850), (1040, 1660), (1120, 1460)), Palette.Leaf), Solid(Curve(26, (1160, 1850), (1210, 1720), (1170, 1580)), Palette.DarkLeaf)),
            Item.Of("shell", Solid(Polygon(10, (760, 1900), (830, 1820), (900, 1900)), Palette.Pink)),
            Item.Of("eye", Solid(Circle(420, 960, 34), Palette.White), Flat(Circle(412, 960, 16), Outline)),
        };
        foreach (var (x, y, r) in new[] { (180f, 700f, 18f), (210f, 630f, 12f), (1000f, 480f, 16f), (1030f, 420f, 10f), (700f, 560f, 12f) })
        {
            items.Add(Item.Of($"bubble{x}", Solid(Circle(x, y, r), Ink.Hex(0xE6F6FC)), Flat(Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), Palette.White)));
        }
        return items;
    }
}
