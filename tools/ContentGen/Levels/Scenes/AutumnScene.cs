/*
 * Describes one spot-the-difference picture as data: Items lists the keyed drawings from back to
 * front, and Changes lists five edits that make the second version. The two lists are joined only
 * by key strings, so an edit finds its drawing through a name such as "hat" or "load2". The
 * private methods build the drawings too long to write inline, with coordinates on a picture 1016
 * wide and 776 high, y growing downwards. A part that is edited alone has to be an item of its
 * own.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>An autumn orchard: an apple tree in orange leaves, a scarecrow, pumpkins, a wheelbarrow of apples and a hedgehog.</summary>
internal sealed class AutumnScene : DifferenceScene
{
    private static readonly SKColor AutumnSky = Hex(0xFBE9CC);
    private static readonly SKColor Field = Hex(0xC8C97A);
    private static readonly SKColor Straw = Hex(0xF2CC6B);

    public override string Theme => "an autumn orchard";

    public override (string English, string Vietnamese) Hint => ("Look at the scarecrow, the pumpkins and the leaves.", "Hãy nhìn bù nhìn, những quả bí ngô và lá cây.");

    /// <summary>
    /// The order matters: the field starts at 440 and hides the lower part of the hills, which
    /// reach down to 540. The hat is placed by hand on the scarecrow's head, so moving one means
    /// moving the other.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", AutumnSky, 0, 0, 1016, 440),
        Cloud("cloud", 760, 80, 0.8f),
        Item.Of("hills", Solid(Ellipse(700, 460, 420, 80), Hex(0xD9A55A))),
        Area("field", Field, 0, 440, 1016, 336),
        Item.Of("fence", Solid(Rect(0, 470, 1016, 14, 6), Palette.Wood), Solid(Rect(0, 510, 1016, 14, 6), Palette.Wood)),
        Tree("tree", 240, 600, 1.5f, Palette.Orange),
        Apple("apple1", 180, 330, 20, Palette.Red),
        Apple("apple2", 300, 300, 20, Palette.Red),
        Apple("apple3", 250, 400, 20, Palette.Red),
        Item.Of("leaf1", Leaf(470, 210, Palette.Red)),
        Item.Of("leaf2", Leaf(110, 470, Palette.Orange)),
        Scarecrow(),
        Item.Of("hat", Solid(Ellipse(620, 246, 64, 14), Palette.Wood), Solid(Rect(590, 196, 60, 50, 14), Palette.Wood), Flat(Rect(590, 228, 60, 10), Palette.Red)),
        Wheelbarrow(),
        Apple("load1", 430, 596, 22, Palette.Red),
        Apple("load2", 480, 590, 22, Palette.Red),
        Apple("load3", 530, 598, 22, Palette.Red),
        Pumpkin("pumpkin1", 760, 690, 46),
        Pumpkin("pumpkin2", 860, 706, 40),
        Pumpkin("pumpkin3", 950, 680, 36),
        Hedgehog(),
    ];

    /// <summary>
    /// A recolouring names the old colour first, and it must be one the item uses: the hat's brim
    /// and crown are Wood, while its band is Red. "leaf3" is a key that Items doesn't use.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("hat", Palette.Wood, Palette.Navy),
        new Change.Missing("pumpkin2"),
        new Change.Moved("hedgehog", 70, 0),
        new Change.Added(Item.Of("leaf3", Leaf(800, 300, Palette.DarkRed))),
        new Change.Recoloured("load2", Palette.Red, Palette.Yellow),
    ];

    private static Shape Leaf(float x, float y, SKColor colour) =>
        Solid(Polygon(4, (x, y - 22), (x + 18, y), (x, y + 22), (x - 18, y)), colour);

    /// <summary>
    /// The straw hands come after the crossbar and cover its ends at 530 and 710.
    /// </summary>
    private static Item Scarecrow() => Item.Of("scarecrow",
        Solid(Rect(612, 300, 16, 330, 6), Palette.DarkWood),
        Solid(Rect(530, 320, 180, 16, 6), Palette.DarkWood),
        Solid(Polygon(8, (570, 310), (670, 310), (680, 440), (560, 440)), Palette.Blue),
        Solid(Polygon(4, (520, 316), (560, 316), (560, 344), (520, 344)), Straw),
        Solid(Polygon(4, (680, 316), (720, 316), (720, 344), (680, 344)), Straw),
        Solid(Circle(620, 272, 36), Straw),
        Flat(Circle(606, 268, 5), Outline), Flat(Circle(634, 268, 5), Outline),
        Line(Curve(4, (606, 284), (620, 294), (634, 284))));

    /// <summary>
    /// The tray's rim is at 600. The apples of the load are separate items listed later, so they
    /// lie over the rim and one can change colour alone.
    /// </summary>
    private static Item Wheelbarrow() => Item.Of("barrow",
        Line(Stroke(8, (560, 620), (640, 600))),
        Solid(Polygon(6, (400, 600), (580, 600), (560, 660), (420, 660)), Palette.Red),
        Solid(Circle(490, 680, 24), Outline), Flat(Circle(490, 680, 9), Palette.Grey),
        Line(Stroke(7, (430, 660), (420, 700))));

    /// <summary>
    /// The stem goes first so that the body hides its lowest 6. The ribs end at 0.9r, just inside
    /// the body's edge, which is about 0.95r high at that distance from the middle.
    /// </summary>
    private static Item Pumpkin(string key, float x, float y, float r) => Item.Of(key,
        Solid(Rect(x - 5, y - r - 14, 10, 20, 4), Palette.DarkLeaf),
        Solid(Ellipse(x, y, r * 1.25f, r), Palette.Orange),
        Line(Curve(4, (x - r * 0.4f, y - r * 0.9f), (x - r * 0.7f, y), (x - r * 0.4f, y + r * 0.9f))),
        Line(Curve(4, (x + r * 0.4f, y - r * 0.9f), (x + r * 0.7f, y), (x + r * 0.4f, y + r * 0.9f))));

    /// <summary>
    /// The spikes are a star cut off below y = 692; the body, drawn next from 674 down, covers most
    /// of that straight cut.
    /// </summary>
    private static Item Hedgehog() => Item.Of("hedgehog",
        Solid(Star(120, 690, 46, 34, 14).Op(Rect(60, 640, 140, 52), SKPathOp.Intersect), Palette.DarkWood),
        Solid(Ellipse(112, 700, 46, 26), Palette.Wood),
        Solid(Ellipse(74, 704, 16, 12), Palette.Wood),
        Flat(Circle(62, 702, 5), Outline), Flat(Circle(84, 696, 4), Outline));
}
