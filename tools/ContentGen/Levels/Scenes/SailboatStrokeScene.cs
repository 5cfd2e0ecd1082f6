using ContentGen.Art;
using ContentGen.Levels.Strokes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A bay with the dotted outline of a sailboat: a hull, a mast and two sails. Five lines meet at the foot of the mast
/// and three at its top, so the one stroke that draws the boat starts at one of those and ends at the other.
/// </summary>
internal sealed class SailboatStrokeScene : OneStrokeScene
{
    public override string Theme => "draw the sailboat in one stroke, from the foot of the mast or its top";

    public override (string English, string Vietnamese) Instruction => ("Draw the sailboat in one line, every line once!", "Vẽ chiếc thuyền buồm bằng một nét, mỗi đường một lần!");

    public override (string English, string Vietnamese) Hint => ("Start where the most lines meet: at the foot of the mast.", "Hãy bắt đầu ở nơi có nhiều đường gặp nhau nhất: chân cột buồm.");

    protected override string LineColour => "#3F5A99";

    // Deck left, foot of the mast, deck right, keel right, keel left, mast top, left sail's corner, right sail's corner.
    public override StrokeFigure Figure { get; } = new(
        [(250, 1330), (620, 1330), (990, 1330), (870, 1480), (370, 1480), (620, 720), (290, 1230), (950, 1230)],
        [(0, 1), (1, 2), (2, 3), (3, 4), (4, 0), (1, 5), (5, 6), (6, 1), (5, 7), (7, 1)]);

    protected override IReadOnlyList<Item> Scenery() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1400),
        Sun("sun", 1040, 340, 70),
        Cloud("cloud1", 220, 420, 1.3f),
        Bird("bird1", 880, 640, 1.4f),
        Bird("bird2", 980, 700, 1f),
        Area("sea", Palette.Water, 0, 1400, Width, 800),
        Item.Of("waves", Flat(Rect(0, 1560, Width, 640), Palette.DeepWater), Line(Curve(6, (80, 1620), (160, 1590), (240, 1620))),
            Line(Curve(6, (900, 1700), (980, 1670), (1060, 1700)))),
        Item.Of("island", Solid(Ellipse(1200, 1420, 150, 60), Palette.Sand)),
        Tree("palm", 1190, 1400, 1.1f, Palette.Leaf),
    ];
}
