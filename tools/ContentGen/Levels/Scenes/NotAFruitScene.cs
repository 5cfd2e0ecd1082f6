/*
 * Supplies the picture, the tappable objects and the right answer for a game of finding the odd
 * one out. Background paints the kitchen from back to front, with Tiles adding the wall pattern,
 * and Actors lays six separate objects over the table. Answer picks one of them by name, so it
 * must stay equal to a name in that list.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>Fruit on a kitchen table, and among them a red ball as round as the apple: tap the one that is no fruit.</summary>
internal sealed class NotAFruitScene : TapScene
{
    public override string Theme => "tap the red ball among the fruit on the table";

    public override (string English, string Vietnamese) Instruction => ("Tap the one that is not a fruit", "Chạm vào thứ không phải trái cây");

    public override (string English, string Vietnamese) Hint => ("One of them bounces.", "Có một thứ nảy lên được.");

    public override string Answer => "Ball";

    /// <summary>
    /// The table top comes after its legs and hides their upper 20 pixels, from 1420 to 1440. The
    /// clock's 2.1 is in radians, about 120 degrees, so it shows four o'clock.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1000),
        Item.Of("tiles", Tiles().ToArray()),
        Window("window", 140, 300, 360, 320, Palette.White, Palette.Sky),
        Cloud("cloud", 300, 420, 1f),
        Clock("clock", 930, 420, 110, 2.1f, Palette.Teal),
        Area("floor", Palette.Floor, 0, 1000, Width, 1200),
        Item.Of("table", Solid(Rect(150, 1420, 50, 460, 16), Palette.DarkWood), Solid(Rect(1040, 1420, 50, 460, 16), Palette.DarkWood),
            Solid(Polygon(20, (120, 1000), (1120, 1000), (1200, 1440), (40, 1440)), Palette.Wood),
            Flat(Polygon(0, (160, 1030), (1080, 1030), (1090, 1070), (150, 1070)), Palette.Shine)),
        Item.Of("cloth", Solid(Ellipse(620, 1250, 420, 150), Palette.Cream), Flat(Ellipse(620, 1250, 330, 105), Ink.Hex(0xF8E6C2))),
    ];

    /// <summary>
    /// Ball and apple share the same red and nearly the same radius, 66 against 70, so colour and
    /// size alone don't give the answer away. The cherry stalks come before the fruit, which covers
    /// their lower ends.
    /// </summary>
    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("Apple", Apple("Apple", 260, 1060, 70, Palette.Red)),
        new("Banana", Item.Of("Banana", Solid(Curve(54, (440, 1010), (540, 1120), (680, 1030)), Palette.Yellow),
            Solid(Rect(426, 984, 24, 40, 8), Palette.DarkWood), Flat(Curve(10, (470, 1040), (545, 1110), (640, 1050)), Palette.Shine))),
        new("Ball", Ball("Ball", 840, 1050, 66, Palette.Red, Palette.White)),
        new("Pear", Item.Of("Pear", Solid(Union(Circle(1040, 1085, 62), Circle(1040, 1005, 40)), Ink.Hex(0xD4E06B)),
            Solid(Rect(1036, 942, 8, 30, 4), Palette.DarkWood), Flat(Circle(1020, 1070, 14), Palette.Shine))),
        new("Cherries", Item.Of("Cherries", Line(Curve(8, (400, 1310), (420, 1210), (460, 1180))), Line(Curve(8, (500, 1320), (480, 1230), (460, 1180))),
            Solid(Circle(400, 1320, 40), Palette.DarkRed), Solid(Circle(500, 1330, 40), Palette.DarkRed), Flat(Circle(388, 1306, 10), Palette.Shine))),
        new("Orange", Item.Of("Orange", Solid(Circle(760, 1300, 72), Palette.Orange),
            Solid(Ellipse(790, 1226, 26, 12), Palette.Leaf), Flat(Circle(736, 1276, 16), Palette.Shine))),
    ];

    private static IEnumerable<Shape> Tiles()
    {
        // Each step of 124 holds a 116 pixel tile and an 8 pixel gap. The lower row is shifted by
        // 62, half a step, so its joints fall between those above.
        for (float x = 0; x < Width; x += 124)
        {
            yield return Flat(Rect(x + 4, 720, 116, 116, 10), Ink.Hex(0xF4CDA5));
            yield return Flat(Rect(x + 66, 842, 116, 116, 10), Ink.Hex(0xF4CDA5));
        }
    }
}
