/*
 * Builds a tap puzzle from fixed coordinates on one canvas: Background returns the scenery, Actors
 * the four balloons to choose from, and Answer the name of the right one. The parts fit together
 * through numbers repeated by hand: the strings in Background end at the balloons placed in
 * Actors, and the last stroke from Spines ends beside the purple balloon. Moving a balloon
 * therefore means moving its string, and for the purple one its spine as well.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// Four balloons tied to a fence in the desert; the wind pushes them all towards a tall cactus, and one already leans
/// on its spines: that one pops first.
/// </summary>
internal sealed class CactusBalloonScene : TapScene
{
    public override string Theme => "tap the balloon that will pop first: the one leaning on the cactus";

    public override (string English, string Vietnamese) Instruction => ("Which balloon will pop first? Tap it!", "Quả bóng bay nào sẽ nổ trước? Chạm vào nó!");

    public override (string English, string Vietnamese) Hint => ("Look for something sharp.", "Hãy tìm thứ gì đó sắc nhọn.");

    /// <summary>
    /// Has to equal one of the names in Actors letter for letter, so renaming that balloon means
    /// changing both.
    /// </summary>
    public override string Answer => "PurpleBalloon";

    /// <summary>
    /// The strings start on the fence rail at (200, 1440) and end 110 below a balloon's centre, at
    /// the lower edge of its ellipse: the red balloon at (310, 790) gives (310, 900).
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1450),
        Sun("sun", 200, 330, 80),
        Cloud("cloud", 1000, 420, 1.2f),
        Item.Of("wind", Line(Curve(8, (120, 760), (240, 720), (360, 760))), Line(Curve(8, (160, 860), (260, 830), (360, 860)))),
        Area("sand", Palette.Sand, 0, 1400, Width, 800),
        Item.Of("dune", Solid(Ellipse(300, 1460, 420, 90), Ink.Hex(0xEFC985))),
        new("cactus", [Solid(Union(Rect(880, 700, 130, 800, 60), Rect(1010, 900, 110, 60, 28), Rect(1070, 780, 60, 180, 30), Rect(780, 1000, 110, 60, 28), Rect(760, 880, 60, 180, 30)), Palette.DarkGrass),
            .. Spines()]),
        Item.Of("fence", Solid(Rect(60, 1380, 40, 240, 10), Palette.Wood), Solid(Rect(300, 1380, 40, 240, 10), Palette.Wood), Solid(Rect(40, 1430, 340, 34, 12), Palette.Wood)),
        Item.Of("strings", Line(Curve(4, (200, 1440), (260, 1200), (310, 900))), Line(Curve(4, (200, 1440), (380, 1250), (520, 1090))),
            Line(Curve(4, (200, 1440), (330, 1380), (420, 1310))), Line(Curve(4, (200, 1440), (520, 1200), (680, 920)))),
        Item.Of("rock", Solid(Polygon(30, (520, 1620), (560, 1540), (680, 1530), (720, 1620)), Palette.Grey)),
    ];

    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("RedBalloon", Balloon("RedBalloon", 310, 790, Palette.Red)),
        new("YellowBalloon", Balloon("YellowBalloon", 520, 980, Palette.Yellow)),
        new("BlueBalloon", Balloon("BlueBalloon", 420, 1200, Palette.Blue)),
        new("PurpleBalloon", Balloon("PurpleBalloon", 680, 810, Palette.Purple)),
    ];

    /// <summary>
    /// The knot comes first so that the ellipse covers its tip, which is at y + 104 while the
    /// ellipse reaches down to y + 110.
    /// </summary>
    private static Item Balloon(string key, float x, float y, SKColor colour) => Item.Of(key,
        Solid(Polygon(3, (x - 14, y + 124), (x + 14, y + 124), (x, y + 104)), colour),
        Solid(Ellipse(x, y, 90, 110), colour),
        Flat(Ellipse(x - 36, y - 44, 18, 30), Palette.Shine));

    private static IEnumerable<Shape> Spines()
    {
        foreach ((float x, float y) in new[] { (880f, 760f), (880f, 880f), (1010f, 820f), (880f, 1100f), (1010f, 1180f), (880f, 1300f), (760f, 900f), (1130f, 820f) })
        {
            // 945 is the middle of the trunk, which runs from 880 to 1010, so spines left of it
            // point left and the others right. The point (880, 760) gives one stroke to (858, 748)
            // and one to (858, 812).
            float dx = x < 945 ? -22 : 22;
            yield return Line(Stroke(5, (x, y), (x + dx, y - 12)));
            yield return Line(Stroke(5, (x, y + 40), (x + dx, y + 52)));
        }
        // The spine on the left arm's top that the purple balloon leans on.
        yield return Line(Stroke(5, (790, 882), (768, 862)));
    }
}
