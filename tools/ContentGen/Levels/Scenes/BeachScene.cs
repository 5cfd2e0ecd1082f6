/*
 * Describes a seaside view as keyed items, listed from the sky forwards to the things on the sand,
 * with five edits that produce the differing picture. The edits find their items by key. Boat,
 * Umbrella and Castle build the larger drawings, and the colours inside them matter to Changes,
 * since a recolouring names the one to replace. The altered castle is written out in Changes and
 * repeats measurements from Castle, so the two have to be edited together.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A beach: the sea with a sailing boat, an umbrella, a sandcastle, a ball and shells on the sand.</summary>
internal sealed class BeachScene : DifferenceScene
{
    public override string Theme => "a beach";

    public override (string English, string Vietnamese) Hint => ("Look at the boat, the sandcastle and the shells.", "Hãy nhìn con thuyền, lâu đài cát và vỏ sò.");

    /// <summary>
    /// The sand reaches 10 past both sides and 14 below the picture, which keeps its outline there
    /// out of view. The ellipse joined to it curves the shore: its top is at 440 in the middle and
    /// about 463 at the sides.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 330),
        Sun("sun", 130, 100, 48),
        Cloud("cloud", 720, 90, 0.9f),
        Item.Of("sea", Flat(Rect(0, 300, 1016, 200), Palette.DeepWater), Flat(Rect(0, 300, 1016, 40), Palette.Water)),
        Boat("boat", 560, 300),
        Item.Of("waves", Solid(Curve(8, (60, 380), (110, 360), (160, 380)), Palette.White), Solid(Curve(8, (820, 420), (870, 400), (920, 420)), Palette.White)),
        Item.Of("sand", Solid(Union(Rect(-10, 470, 1036, 320), Ellipse(508, 480, 560, 40)), Palette.Sand)),
        Umbrella("umbrella", 250, 420),
        Item.Of("towel", Solid(Polygon(6, (120, 640), (400, 610), (420, 690), (140, 720)), Palette.Teal), Flat(Polygon(0, (180, 633), (240, 626), (262, 706), (200, 713)), Palette.White)),
        Castle(),
        Ball("ball", 520, 640, 38, Palette.Yellow, Palette.Blue),
        Item.Of("shell1", Solid(Polygon(8, (910, 700), (945, 660), (980, 700)), Palette.Pink)),
        Item.Of("starfish", Solid(Star(960, 580, 30, 13), Palette.Orange)),
        Item.Of("bucket", Solid(Polygon(6, (570, 560), (630, 560), (620, 620), (580, 620)), Palette.Red), Solid(Curve(4, (572, 560), (600, 520), (628, 560)), Palette.DarkRed)),
    ];

    /// <summary>
    /// The new castle has the same wall and gate, but one middle tower in place of two and no flag.
    /// The bucket moves down from 560 to 620 and still clears the ball, whose right edge is at 558.
    /// The crab's second argument is the key of an existing item, so "towel" must stay in Items.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("boat", Palette.Red, Palette.Navy),
        new Change.Reshaped(Item.Of("castle", Solid(Rect(690, 540, 150, 90, 8), Hex(0xE8B96A)), Solid(Rect(740, 490, 50, 60, 6), Hex(0xE8B96A)), Solid(Rect(752, 585, 26, 45, 13), Palette.DarkWood))),
        new Change.Missing("shell1"),
        new Change.Moved("bucket", 0, 60),
        new Change.Added(Item.Of("crab", Solid(Ellipse(380, 560, 34, 22), Palette.Red), Solid(Circle(348, 530, 12), Palette.Red), Solid(Circle(412, 530, 12), Palette.Red), Flat(Circle(370, 552, 4), Outline), Flat(Circle(390, 552, 4), Outline)), "towel"),
    ];

    /// <summary>
    /// Here y is the waterline: the hull spans y - 20 to y + 20, so with 300 it straddles the
    /// horizon. Red is used for the small sail only, which makes that sail the target of the
    /// recolouring.
    /// </summary>
    private static Item Boat(string key, float x, float y) => Item.Of(key,
        Solid(Rect(x - 3, y - 130, 8, 120, 4), Palette.DarkWood),
        Solid(Polygon(4, (x + 8, y - 130), (x + 80, y - 30), (x + 8, y - 30)), Palette.White),
        Solid(Polygon(4, (x - 6, y - 110), (x - 6, y - 30), (x - 60, y - 30)), Palette.Red),
        Solid(Polygon(10, (x - 90, y - 20), (x + 100, y - 20), (x + 70, y + 20), (x - 60, y + 20)), Palette.Wood));

    private static Item Umbrella(string key, float x, float y)
    {
        // Clipping at y - 160, the ellipse's centre, leaves its upper half. Each call builds a new
        // path, so the three shapes made from it don't share one.
        SKPath Dome() => Ellipse(x, y - 160, 150, 95).Op(Rect(x - 160, y - 270, 320, 110), SKPathOp.Intersect);
        // The white stripe is cut to the dome's shape and covers part of its outline, so the last
        // shape, with a transparent fill, draws the outline again on top.
        return Item.Of(key,
            Solid(Rect(x - 5, y - 170, 10, 240, 5), Palette.DarkGrey),
            Solid(Dome(), Palette.Red),
            Flat(Dome().Op(Polygon(0, (x - 45, y - 260), (x + 45, y - 260), (x + 30, y - 160), (x - 30, y - 160)), SKPathOp.Intersect), Palette.White),
            new Shape(Dome(), SKColors.Transparent, OutlineWidth));
    }

    /// <summary>
    /// The towers reach 10 into the wall, whose top is at 540, so no gap shows. The flag rises from
    /// 825, the middle of the right tower.
    /// </summary>
    private static Item Castle() => Item.Of("castle",
        Solid(Rect(690, 540, 150, 90, 8), Hex(0xE8B96A)),
        Solid(Rect(680, 490, 50, 60, 6), Hex(0xE8B96A)),
        Solid(Rect(800, 490, 50, 60, 6), Hex(0xE8B96A)),
        Solid(Rect(752, 585, 26, 45, 13), Palette.DarkWood),
        Solid(Polygon(2, (825, 490), (825, 450), (855, 462)), Palette.Red));
}
