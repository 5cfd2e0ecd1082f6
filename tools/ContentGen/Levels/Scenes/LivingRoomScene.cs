/*
 * Describes a spot-the-difference picture as a base list, Items, and a list of edits, Changes,
 * that refer to its entries by key. Things that change on their own are items of their own: the
 * fish is apart from its bowl and each cushion is apart from the sofa. Sofa and Lamp draw parts of
 * the base picture, Lamp also supplies the changed shade, and Dog is used only by Changes.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A living room: a sofa under a framed picture, a floor lamp, a fish bowl on a side table and a rug.</summary>
internal sealed class LivingRoomScene : DifferenceScene
{
    public override string Theme => "a living room";

    public override (string English, string Vietnamese) Hint => ("Look at the cushions, the lamp and the fish bowl.", "Hãy nhìn những chiếc gối, cây đèn và bể cá.");

    /// <summary>
    /// Listed from back to front, so the cushions must follow the sofa and the fish must follow the
    /// bowl, or they would be painted over.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("wall", Hex(0xE6F0D8), 0, 0, 1016, 560),
        Item.Of("skirting", Flat(Rect(0, 540, 1016, 20), Palette.White)),
        Area("floor", Palette.Floor, 0, 560, 1016, 216),
        Item.Of("rug", Solid(Ellipse(380, 690, 320, 56), Palette.Red), Flat(Ellipse(380, 690, 250, 36), Hex(0xF59A88))),
        Window("window", 60, 60, 240, 210, Palette.White, Palette.Sky),
        Item.Of("curtains", Solid(Rect(36, 44, 50, 250, 18), Palette.Pink), Solid(Rect(274, 44, 50, 250, 18), Palette.Pink)),
        Item.Of("frame", Solid(Rect(360, 80, 180, 140, 10), Palette.Wood), Solid(Rect(376, 96, 148, 108, 6), Palette.Sky),
            Solid(Polygon(4, (380, 200), (440, 124), (490, 200)), Palette.Leaf), Solid(Circle(496, 124, 14), Palette.Sun)),
        Sofa(),
        Item.Of("cushion1", Solid(Rect(150, 372, 90, 80, 20), Palette.Yellow)),
        Item.Of("cushion2", Solid(Rect(440, 372, 90, 80, 20), Palette.Yellow)),
        Lamp("lamp", 680, roundShade: false),
        Item.Of("table", Solid(Rect(770, 420, 160, 22, 8), Palette.DarkWood), Solid(Rect(790, 442, 18, 130, 6), Palette.DarkWood), Solid(Rect(892, 442, 18, 130, 6), Palette.DarkWood)),
        Item.Of("bowl", Solid(Union(Circle(850, 360, 60), Rect(815, 400, 70, 20, 6)), Palette.Glass), Flat(Rect(800, 352, 100, 36, 12), Palette.Water), Flat(Circle(826, 334, 10), Palette.Shine)),
        Item.Of("fish", Solid(Ellipse(846, 372, 26, 16), Palette.Orange), Solid(Polygon(3, (872, 372), (894, 356), (894, 388)), Palette.Orange), Flat(Circle(834, 368, 4), Outline)),
        Item.Of("plant", Solid(Rect(930, 470, 60, 70, 10), Palette.Orange), Solid(Puff((945, 440, 26), (975, 430, 28), (960, 400, 24)), Palette.DarkLeaf)),
    ];

    /// <summary>
    /// Removing the frame takes its little landscape along, since both are one item. The
    /// recolouring starts from the yellow given in Items and touches only the left cushion. The
    /// dog's body, 188 to 312 across, falls well inside the rug, which spans 60 to 700.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("frame"),
        new Change.Recoloured("cushion1", Palette.Yellow, Palette.Red),
        new Change.Reshaped(Lamp("lamp", 680, roundShade: true)),
        new Change.Missing("fish"),
        new Change.Added(Dog(230, 680), "rug"),
    ];

    /// <summary>
    /// The feet come first and end at 560, where the floor begins. The seat then covers the lower
    /// part of the back, and the arms come after both to hide their ends.
    /// </summary>
    private static Item Sofa() => Item.Of("sofa",
        Solid(Rect(130, 520, 16, 40, 5), Palette.DarkWood),
        Solid(Rect(534, 520, 16, 40, 5), Palette.DarkWood),
        Solid(Rect(130, 330, 420, 140, 30), Palette.Teal),
        Solid(Rect(140, 440, 400, 90, 20), Palette.Teal),
        Solid(Rect(100, 400, 70, 140, 26), Palette.Teal),
        Solid(Rect(510, 400, 70, 140, 26), Palette.Teal),
        Flat(Rect(160, 450, 360, 12, 6), Palette.Shine));

    /// <summary>
    /// Both shades end at y 250 and hide the top of the pole, which starts at 240, so swapping them
    /// changes nothing else. The round one is an ellipse joined with a strip down to 250, from
    /// which everything between 250 and 310 is cut away; the ellipse alone would reach 286, so what
    /// remains is a dome with a flat rim.
    /// </summary>
    private static Item Lamp(string key, float x, bool roundShade) => Item.Of(key,
        Solid(Ellipse(x, 592, 44, 12), Palette.DarkGrey),
        Solid(Rect(x - 6, 240, 12, 350, 6), Palette.DarkGrey),
        roundShade
            ? Solid(Union(Ellipse(x, 240, 60, 46), Rect(x - 60, 240, 120, 10)).Op(Rect(x - 70, 250, 140, 60), SKPathOp.Difference), Palette.Yellow)
            : Solid(Polygon(6, (x - 40, 160), (x + 40, 160), (x + 66, 250), (x - 66, 250)), Palette.Yellow));

    /// <summary>
    /// The point given lies near the body, not at a corner: the body's middle is 20 to the right of
    /// it and the head's is 40 to the left and 36 up. Tail, body and head are laid down in that
    /// order so each covers the joint before it, with ears and face on top.
    /// </summary>
    private static Item Dog(float x, float y) => Item.Of("dog",
        Solid(Curve(10, (x + 60, y - 10), (x + 90, y - 40), (x + 84, y - 70)), Palette.Wood),
        Solid(Ellipse(x + 20, y, 62, 34), Palette.Wood),
        Solid(Circle(x - 40, y - 36, 34), Palette.Wood),
        Solid(Ellipse(x - 68, y - 38, 14, 28), Palette.DarkWood),
        Solid(Ellipse(x - 12, y - 40, 14, 28), Palette.DarkWood),
        Flat(Circle(x - 50, y - 42, 5), Outline),
        Flat(Circle(x - 30, y - 42, 5), Outline),
        Flat(Ellipse(x - 40, y - 26, 8, 6), Outline));
}
