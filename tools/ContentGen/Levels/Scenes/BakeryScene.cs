/*
 * Describes a shop front as a back-to-front list of keyed items, plus five edits that turn it into
 * the differing picture. Edits refer to items by key, so renaming an item means renaming it in
 * Changes as well. Cupcake serves both lists: it fills the window, and it also supplies the new
 * shape for the shop sign. Awning computes its stripes and scallops in loops, and their spacings
 * have to stay in step.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A bakery on the high street: a striped awning over a window of cakes and bread, a door, a bicycle and flowers.</summary>
internal sealed class BakeryScene : DifferenceScene
{
    private static readonly SKColor Brick = Hex(0xF4C9A0);
    private static readonly SKColor Crust = Hex(0xD98B4A);

    public override string Theme => "a bakery";

    public override (string English, string Vietnamese) Hint => ("Look at the sign, the cakes and the bicycle.", "Hãy nhìn biển hiệu, những chiếc bánh và xe đạp.");

    /// <summary>
    /// The goods in the window stand on the shelf, whose top is at 430: the cake, for instance, is
    /// 350 + 80. The basket is separate from the bicycle and listed after it, so taking it away
    /// leaves the bicycle whole.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 200),
        Item.Of("front", Solid(Rect(30, 70, 956, 500, 8), Brick), Solid(Rect(20, 56, 976, 30, 10), Palette.DarkWood)),
        Item.Of("window", Solid(Rect(80, 270, 620, 240, 12), Palette.Glass), Solid(Rect(96, 430, 588, 16, 6), Palette.Wood), Flat(Polygon(0, (110, 290), (160, 290), (110, 360)), Palette.Shine)),
        Item.Of("cake", Solid(Rect(150, 350, 110, 80, 10), Palette.Cream), Flat(Rect(150, 350, 110, 22), Palette.Pink), Solid(Circle(205, 340, 12), Palette.Red)),
        Item.Of("bread", Solid(Ellipse(330, 404, 56, 28), Crust), Line(Curve(4, (306, 392), (312, 402), (318, 410))), Line(Curve(4, (330, 390), (336, 400), (342, 410))), Line(Curve(4, (354, 392), (360, 402), (366, 410)))),
        Item.Of("croissant", Solid(Curve(26, (392, 418), (430, 370), (470, 418)), Palette.Wood)),
        Cupcake("cupcake1", 600, Palette.Pink),
        Cupcake("cupcake2", 660, Palette.Teal),
        Awning(),
        Item.Of("door", Solid(Rect(760, 250, 150, 320, 10), Palette.DarkWood), Solid(Rect(780, 270, 110, 120, 8), Palette.Glass), Solid(Circle(885, 440, 9), Palette.Yellow)),
        Item.Of("sign", Solid(Rect(750, 120, 170, 80, 16), Palette.Cream)),
        Item.Of("bun", Solid(Ellipse(835, 160, 44, 22), Crust)),
        Item.Of("pavement", Flat(Rect(0, 570, 1016, 206), Palette.Grey), Flat(Rect(0, 570, 1016, 12), Palette.DarkGrey)),
        Bicycle(),
        Item.Of("basket", Solid(Rect(500, 585, 80, 50, 10), Palette.Wood), Line(Stroke(4, (520, 590), (520, 630))), Line(Stroke(4, (560, 590), (560, 630)))),
        Flower("flower1", 915, 520, 0.8f, Palette.Red),
        Flower("flower2", 958, 545, 0.75f, Palette.Yellow),
        Item.Of("pot", Solid(Polygon(6, (900, 580), (1000, 580), (985, 660), (915, 660)), Palette.Orange)),
    ];

    /// <summary>
    /// The reshaped item keeps the key "bun", which tells what it replaces. With its bottom at 192
    /// the cupcake reaches from 126 to 192 and so fits on the sign, which spans 120 to 200.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Reshaped(Cupcake("bun", 835, Palette.Pink, 192)),
        new Change.Missing("croissant"),
        new Change.Recoloured("cupcake1", Palette.Pink, Palette.DarkRed),
        new Change.Missing("basket"),
        new Change.Missing("flower2"),
    ];

    /// <summary>
    /// The parameter bottom is the y of the cup's base; its default is the top of the window shelf.
    /// Frosting is passed in as a colour of its own, so a recolouring can name it without touching
    /// the Wood cup.
    /// </summary>
    private static Item Cupcake(string key, float x, SKColor frosting, float bottom = 430) => Item.Of(key,
        Solid(Polygon(4, (x - 24, bottom - 34), (x + 24, bottom - 34), (x + 18, bottom), (x - 18, bottom)), Palette.Wood),
        Solid(Puff((x - 14, bottom - 36, 14), (x + 14, bottom - 36, 14), (x, bottom - 50, 16)), frosting));

    private static Item Awning()
    {
        // The white sheet spans 60 to 720, a width of 660, which is six pairs of 55-wide stripes.
        var shapes = new List<Shape> { Solid(Rect(60, 160, 660, 70, 8), Palette.White) };
        for (int i = 0; i < 6; i++)
        {
            // Only the red stripes are drawn, 110 apart; the white sheet shows between them. The
            // first covers 60 to 115 and the last 610 to 665.
            shapes.Add(Flat(Rect(60 + i * 110, 162, 55, 66), Palette.Red));
        }
        for (int i = 0; i < 12; i++)
        {
            // Twelve circles 55 across continue the stripes: number 0 spans 60 to 115 in red,
            // number 1 spans 115 to 170 in white. Clipping at y = 230 keeps just the part that
            // hangs below the sheet, down to 259.5, clear of the window at 270.
            shapes.Add(Solid(Circle(87.5f + i * 55, 232, 27.5f).Op(Rect(50, 230, 680, 40), SKPathOp.Intersect), i % 2 == 0 ? Palette.Red : Palette.White));
        }
        return new Item("awning", shapes);
    }

    /// <summary>
    /// A wheel is a dark disc with a smaller one over it, leaving a tyre 14 wide. The inner disc
    /// has the pavement's grey, so the ground seems to show through; change both colours together.
    /// The frame comes after the wheels so that its lines cross them.
    /// </summary>
    private static Item Bicycle() => Item.Of("bicycle",
        Solid(Circle(300, 680, 56), Palette.DarkGrey), Flat(Circle(300, 680, 42), Palette.Grey),
        Solid(Circle(500, 680, 56), Palette.DarkGrey), Flat(Circle(500, 680, 42), Palette.Grey),
        Line(Stroke(8, (300, 680), (380, 600), (480, 600), (500, 680))), Line(Stroke(8, (380, 600), (410, 680), (480, 600))),
        Line(Stroke(8, (370, 580), (380, 600))), Solid(Rect(346, 570, 50, 14, 7), Palette.Red),
        Line(Stroke(8, (480, 600), (486, 570))), Line(Stroke(6, (470, 568), (510, 568))));
}
