/*
 * Describes a spot-the-difference picture of a farm: Items builds the unchanged picture from back
 * to front, and Changes edits it by item key. BarnDoor is called from both lists, closed in the
 * picture and open in the change, while Tractor takes its body colour from Items. The door is kept
 * apart from the barn, and the silo too, because a change applies to a whole item.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A farm: a red barn and a silo, a cow behind the fence, hens, and a tractor in the field.</summary>
internal sealed class FarmScene : DifferenceScene
{
    public override string Theme => "a farm";

    public override (string English, string Vietnamese) Hint => ("Look at the sky, the barn and the tractor.", "Hãy nhìn bầu trời, nhà kho và máy cày.");

    /// <summary>
    /// The list is filled in three steps because the fence posts come from a loop and must lie
    /// between the barn and the rails in the painting order.
    /// </summary>
    public override IReadOnlyList<Item> Items()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, 1016, 420),
            Sun("sun", 120, 100, 46),
            Cloud("cloud", 400, 90, 0.9f),
            Item.Of("hills", Solid(Ellipse(220, 440, 360, 90), Palette.DarkGrass), Solid(Ellipse(800, 450, 340, 80), Palette.DarkGrass)),
            Area("grass", Palette.Grass, 0, 420, 1016, 356),
            Item.Of("silo", Solid(Rect(840, 220, 90, 300, 8), Palette.Grey), Solid(Ellipse(885, 222, 45, 40), Palette.DarkGrey), Flat(Rect(852, 250, 12, 250, 6), Palette.Shine)),
            Item.Of("barn", Solid(Rect(560, 240, 260, 280, 6), Palette.Red), Solid(Polygon(6, (540, 250), (690, 150), (840, 250)), Palette.DarkRed),
                Solid(Rect(660, 190, 60, 40, 6), Palette.White)),
            BarnDoor(open: false),
        };
        for (int i = 0; i < 5; i++)
        {
            // Posts stand 110 apart, from x = 30 to x = 470, and the last ends at 492. The rails
            // run from 10 to 550, so another post at 580 would stand beyond their end.
            items.Add(Item.Of($"post{i}", Solid(Rect(30 + i * 110, 470, 22, 100, 6), Palette.White)));
        }
        items.AddRange(
        [
            Item.Of("rails", Solid(Rect(10, 490, 540, 16, 6), Palette.White), Solid(Rect(10, 530, 540, 16, 6), Palette.White)),
            Cow(),
            Item.Of("hen1", Solid(Ellipse(480, 690, 34, 26), Palette.White), Solid(Circle(506, 664, 16), Palette.White), Solid(Polygon(2, (520, 662), (534, 668), (520, 672)), Palette.Orange), Solid(Circle(504, 648, 6), Palette.Red)),
            Item.Of("hen2", Solid(Ellipse(590, 720, 30, 22), Palette.Wood), Solid(Circle(614, 698, 14), Palette.Wood), Solid(Polygon(2, (626, 696), (640, 702), (626, 706)), Palette.Orange), Solid(Circle(612, 684, 6), Palette.Red)),
            Tractor(Palette.Red),
        ]);
        return items;
    }

    /// <summary>
    /// The tractor's old colour must match the argument given to Tractor in Items. The barn is the
    /// same red but has another key, so it keeps its colour. The hay names "rails", which has to
    /// remain a key in Items.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("sun"),
        new Change.Missing("silo"),
        new Change.Reshaped(BarnDoor(open: true)),
        new Change.Recoloured("tractor", Palette.Red, Palette.Navy),
        new Change.Added(Item.Of("hay", Solid(Union(Rect(30, 610, 150, 100, 30), Ellipse(105, 614, 75, 28)), Palette.Sun), Flat(Rect(34, 640, 142, 14), Palette.Trunk), Flat(Rect(34, 676, 142, 14), Palette.Trunk)), "rails"),
    ];

    /// <summary>
    /// Both states fill the same opening, 90 wide from x = 645. Open, it turns dark and shows two
    /// leaves of 45, half the width each, folded out to 600 and 780, still within the barn's wall
    /// from 560 to 820.
    /// </summary>
    private static Item BarnDoor(bool open) => open
        ? Item.Of("door", Solid(Rect(645, 390, 90, 130, 4), Outline), Solid(Rect(600, 390, 45, 130, 4), Palette.White), Solid(Rect(735, 390, 45, 130, 4), Palette.White))
        : Item.Of("door", Solid(Rect(645, 390, 90, 130, 4), Palette.White), Line(Stroke(8, (650, 395), (730, 515))), Line(Stroke(8, (730, 395), (650, 515))));

    /// <summary>
    /// The legs come before the body, which hides their tops, and the head comes after it because
    /// it overlaps the body's left end.
    /// </summary>
    private static Item Cow() => Item.Of("cow",
        Solid(Rect(250, 610, 18, 60, 6), Palette.White), Solid(Rect(350, 610, 18, 60, 6), Palette.White),
        Solid(Ellipse(310, 590, 90, 50), Palette.White),
        Flat(Ellipse(290, 575, 26, 18), Outline), Flat(Ellipse(350, 600, 20, 16), Outline),
        Solid(Ellipse(210, 560, 40, 34), Palette.White),
        Solid(Ellipse(198, 580, 26, 16), Palette.Pink),
        Flat(Circle(200, 548, 5), Outline), Flat(Circle(224, 548, 5), Outline),
        Solid(Polygon(2, (180, 530), (168, 508), (192, 524)), Palette.Cream), Solid(Polygon(2, (240, 530), (252, 508), (228, 524)), Palette.Cream));

    /// <summary>
    /// The parameter colours the bonnet and the cab; window, exhaust and wheels have fixed colours
    /// and stay the same when the tractor is recoloured. The wheels come last, to cover the lower
    /// edge of the body.
    /// </summary>
    private static Item Tractor(SKColor body) => Item.Of("tractor",
        Solid(Rect(770, 610, 150, 70, 12), body),
        Solid(Rect(840, 575, 80, 45, 8), body),
        Solid(Rect(852, 585, 56, 28, 6), Palette.Glass),
        Solid(Rect(790, 590, 12, 24, 4), Palette.DarkGrey),
        Solid(Circle(890, 690, 44), Outline), Flat(Circle(890, 690, 18), Palette.Yellow),
        Solid(Circle(790, 700, 30), Outline), Flat(Circle(790, 700, 12), Palette.Yellow));
}
