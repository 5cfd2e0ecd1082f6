using ContentGen.Art;
using ContentGen.Levels.Strokes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A postman's wall with the dotted outline of a house: a square with both its diagonals and a roof. Two of its corners
/// end an odd number of lines, so the one stroke that draws it must start at one bottom corner and end at the other.
/// </summary>
internal sealed class EnvelopeStrokeScene : OneStrokeScene
{
    public override string Theme => "draw the house with both diagonals in one stroke, starting at a bottom corner";

    public override (string English, string Vietnamese) Instruction => ("Draw the whole house in one line, every line once!", "Vẽ cả ngôi nhà bằng một nét, mỗi đường một lần!");

    public override (string English, string Vietnamese) Hint => ("Start at a bottom corner: three lines meet there.", "Hãy bắt đầu ở một góc dưới: ở đó có ba đường gặp nhau.");

    protected override string LineColour => "#B8433A";

    // Bottom left, bottom right, top right, top left, the roof's top.
    public override StrokeFigure Figure { get; } = new(
        [(300, 1460), (940, 1460), (940, 1010), (300, 1010), (620, 730)],
        [(0, 1), (1, 2), (2, 3), (3, 0), (0, 2), (1, 3), (3, 4), (4, 2)]);

    protected override IReadOnlyList<Item> Scenery() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1560),
        Cloud("cloud1", 200, 420, 1.2f),
        Cloud("cloud2", 1050, 320, 1f),
        Area("grass", Palette.Grass, 0, 1540, Width, 660),
        Item.Of("path", Solid(Polygon(12, (560, 1540), (680, 1540), (780, 2220), (460, 2220)), Palette.Sand)),
        Tree("tree1", 130, 1560, 1.5f, Palette.Leaf),
        Tree("tree2", 1110, 1580, 1.3f, Palette.DarkLeaf),
        Item.Of("postbox", Solid(Rect(1040, 1560, 24, 160, 8), Palette.DarkWood), Solid(Rect(990, 1480, 124, 96, 20), Palette.Red),
            Flat(Rect(1012, 1506, 80, 12, 6), Outline)),
        Item.Of("letter", Solid(Rect(150, 1720, 180, 120, 10), Palette.White), Line(Stroke(6, (150, 1722), (240, 1790), (330, 1722)))),
        Flower("flower1", 420, 1600, 1.3f, Palette.Pink),
        Flower("flower2", 850, 1760, 1.2f, Palette.Purple),
    ];
}
