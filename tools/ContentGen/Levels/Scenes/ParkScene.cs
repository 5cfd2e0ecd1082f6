/*
 * Describes a picture and the changes that turn it into its second version for a game of spotting
 * differences. Items lists the scenery from back to front, each piece under a key, and Changes
 * refers to those keys. Renaming an item, or changing a colour that a change names, therefore
 * means editing both lists.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A park on a sunny day: trees, a bench, a pond with a duck and a kite in the sky.</summary>
internal sealed class ParkScene : DifferenceScene
{
    public override string Theme => "a park";

    public override (string English, string Vietnamese) Hint => ("Look at the sky, the pond and the bench.", "Hãy nhìn bầu trời, cái ao và băng ghế.");

    /// <summary>
    /// The hills must come before the grass, which hides all but their top 60 and 40 pixels. They
    /// also fill the strip between the end of the sky at 430 and the start of the grass at 440, so
    /// lowering them would open a gap.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 430),
        Sun("sun", 880, 130, 50),
        Cloud("cloud1", 190, 110, 1f),
        Cloud("cloud2", 560, 80, 0.8f),
        Item.Of("hill", Solid(Ellipse(300, 470, 420, 90), Palette.DarkGrass), Solid(Ellipse(820, 480, 360, 80), Palette.DarkGrass)),
        Area("grass", Palette.Grass, 0, 440, 1016, 336),
        Tree("tree1", 120, 520, 1.15f, Palette.Leaf),
        Tree("tree2", 900, 540, 1.0f, Palette.DarkLeaf),
        Item.Of("path", Flat(Polygon(0, (420, 776), (520, 440), (560, 440), (700, 776)), Palette.Sand)),
        Item.Of("pond", Solid(Ellipse(250, 660, 190, 62), Palette.Water), Flat(Ellipse(220, 650, 110, 28), Hex(0xA6DCF2))),
        Duck("duck", 280, 640),
        Bench(),
        Flower("flower1", 760, 640, 1f, Palette.Red),
        Flower("flower2", 810, 660, 0.9f, Palette.Yellow),
        Flower("flower3", 860, 636, 1f, Palette.Purple),
        Kite("kite", 430, 150),
        Bird("bird1", 620, 170, 1.2f),
        Bird("bird2", 670, 210, 1f),
        Bush("bush", 640, 470, 1f, Palette.Leaf),
    ];

    /// <summary>
    /// The duck goes from x 280 to 170, still inside the pond, which spans 60 to 440. The new ball
    /// lies within the path. The new sun keeps its centre, radius and highlight almost exactly, so
    /// the missing rays are the difference.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("bird2"),
        new Change.Recoloured("kite", Palette.Yellow, Palette.DarkRed),
        new Change.Moved("duck", -110, 6),
        new Change.Added(Ball("ball", 600, 700, 30, Palette.White, Palette.Red), "path"),
        new Change.Reshaped(Item.Of("sun", Solid(Circle(880, 130, 50), Palette.Sun), Flat(Circle(863, 113, 12), Palette.Shine))),
    ];

    private static Item Duck(string key, float x, float y) => Item.Of(key,
        Solid(Ellipse(x, y, 40, 24), Palette.Yellow),
        Solid(Circle(x + 28, y - 30, 20), Palette.Yellow),
        Solid(Polygon(3, (x + 46, y - 34), (x + 66, y - 28), (x + 46, y - 22)), Palette.Orange),
        Flat(Circle(x + 32, y - 34, 4), Outline));

    /// <summary>
    /// The seat comes last and covers the tops of the legs, which start at the same height, 560.
    /// </summary>
    private static Item Bench() => Item.Of("bench",
        Solid(Rect(650, 560, 14, 60, 5), Palette.DarkGrey),
        Solid(Rect(816, 560, 14, 60, 5), Palette.DarkGrey),
        Solid(Rect(630, 500, 220, 22, 8), Palette.Red),
        Solid(Rect(630, 530, 220, 22, 8), Palette.Red),
        Solid(Rect(622, 560, 236, 22, 8), Palette.DarkRed));

    /// <summary>
    /// The orange half stays 4 pixels inside the diamond's outer corners to leave its outline
    /// visible. Only the diamond is yellow, the colour that Changes names.
    /// </summary>
    private static Item Kite(string key, float x, float y) => Item.Of(key,
        Line(Curve(3, (x, y + 60), (x + 40, y + 160), (x - 10, y + 250))),
        Solid(Polygon(4, (x, y - 60), (x + 45, y), (x, y + 60), (x - 45, y)), Palette.Yellow),
        Flat(Polygon(0, (x, y - 56), (x + 41, y), (x, y)), Palette.Orange),
        Solid(Polygon(2, (x - 10, y + 150), (x + 12, y + 140), (x + 4, y + 162)), Palette.Red));
}
