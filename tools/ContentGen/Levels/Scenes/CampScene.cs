/*
 * Describes a spot-the-difference picture as a list of keyed items plus a list of edits to them.
 * Items returns the unchanged picture from back to front, and Changes refers to those items by key
 * to remove, recolour or reshape them, or brings a new one. Whatever a change touches must
 * therefore be an item of its own, and its key must be spelt the same in both lists. Owl serves
 * both sides, drawing the same bird awake for Items and asleep for Changes.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A camp in the woods at night: a tent, a campfire with a marshmallow, a lantern, and an owl under the moon.</summary>
internal sealed class CampScene : DifferenceScene
{
    private static readonly SKColor NightSky = Hex(0x2E3B6B);
    private static readonly SKColor NightGrass = Hex(0x5E8C55);

    public override string Theme => "a camp in the woods";

    public override (string English, string Vietnamese) Hint => ("Look at the sky, the owl and the campfire.", "Hãy nhìn bầu trời, con cú và đống lửa trại.");

    /// <summary>
    /// The order is the painting order: the tree comes before the owl, so the bird sits in front of
    /// the branch whose top is at y = 296. The sky ends at 460 and the ground starts at 450, an
    /// overlap that leaves no gap at the horizon.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", NightSky, 0, 0, 1016, 460),
        Item.Of("moon", Solid(Circle(720, 100, 46), Palette.Cream), Flat(Circle(706, 90, 10), Hex(0xEDE2C6)), Flat(Circle(734, 118, 7), Hex(0xEDE2C6))),
        Item.Of("star1", Solid(Star(90, 70, 16, 7), Palette.Yellow)),
        Item.Of("star2", Solid(Star(300, 120, 14, 6), Palette.Yellow)),
        Item.Of("star3", Solid(Star(520, 60, 16, 7), Palette.Yellow)),
        Item.Of("star4", Solid(Star(960, 170, 12, 5), Palette.Yellow)),
        Pine("pine1", 70, 470, 1.1f, Palette.DarkLeaf),
        Pine("pine2", 600, 460, 0.8f, Palette.DarkLeaf),
        Area("ground", NightGrass, 0, 450, 1016, 326),
        Item.Of("tree", Solid(Rect(870, 120, 60, 656, 16), Palette.Trunk), Solid(Rect(760, 296, 130, 22, 10), Palette.Trunk), Solid(Puff((900, 110, 70), (840, 140, 46), (960, 150, 50)), Palette.DarkLeaf)),
        Owl(awake: true),
        Item.Of("tent", Solid(Polygon(8, (160, 560), (320, 300), (480, 560)), Palette.Orange), Solid(Polygon(4, (270, 560), (320, 420), (370, 560)), Palette.DarkRed), Line(Stroke(6, (320, 300), (320, 560)))),
        Item.Of("lantern", Solid(Rect(508, 480, 44, 60, 10), Palette.DarkGrey), Solid(Rect(516, 492, 28, 40, 8), Palette.Yellow), Line(Curve(4, (514, 480), (530, 456), (546, 480)))),
        Item.Of("logs", Solid(Rect(560, 610, 130, 22, 11), Palette.DarkWood), Solid(Rect(570, 596, 110, 22, 11), Palette.Trunk)),
        Item.Of("fire", Solid(Polygon(6, (580, 600), (600, 520), (625, 565), (640, 500), (660, 560), (672, 530), (680, 600)), Palette.Orange), Solid(Polygon(4, (604, 600), (625, 548), (640, 580), (656, 556), (662, 600)), Palette.Yellow)),
        Item.Of("stick", Line(Stroke(6, (820, 700), (740, 560)))),
        Item.Of("marshmallow", Solid(Rect(722, 530, 30, 36, 10), Palette.White)),
        Item.Of("bag", Solid(Rect(60, 600, 90, 110, 22), Palette.Teal), Solid(Rect(72, 630, 66, 40, 10), Hex(0x4AA79A))),
    ];

    /// <summary>
    /// The lantern's pane is its yellow part, so turning yellow into the dark grey of its body
    /// makes it look unlit. Taking away the marshmallow leaves the stick, whose end at (740, 560)
    /// it had covered. The mushroom's cap is an ellipse centred on y = 684 with everything below
    /// that line cut off, which leaves a dome.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Reshaped(Owl(awake: false)),
        new Change.Missing("star3"),
        new Change.Recoloured("lantern", Palette.Yellow, Palette.DarkGrey),
        new Change.Missing("marshmallow"),
        new Change.Added(Item.Of("mushroom", Solid(Rect(396, 680, 20, 34, 8), Palette.Cream), Solid(Ellipse(406, 684, 34, 24).Op(Rect(360, 684, 100, 40), SKPathOp.Difference), Palette.Red), Flat(Circle(396, 672, 5), Palette.White), Flat(Circle(416, 676, 4), Palette.White))),
    ];

    /// <summary>
    /// Both poses return the key "owl", which lets the sleeping one stand in for the awake one.
    /// They share body, ears and beak, so the eyes are the sole difference to spot.
    /// </summary>
    private static Item Owl(bool awake)
    {
        var shapes = new List<Shape>
        {
            Solid(Ellipse(820, 260, 40, 48), Palette.Wood),
            Solid(Polygon(3, (786, 226), (792, 196), (808, 220)), Palette.Wood),
            Solid(Polygon(3, (854, 226), (848, 196), (832, 220)), Palette.Wood),
            Flat(Ellipse(820, 280, 24, 24), Palette.Cream),
        };
        if (awake)
        {
            shapes.Add(Solid(Circle(804, 244, 13), Palette.White));
            shapes.Add(Solid(Circle(836, 244, 13), Palette.White));
            shapes.Add(Flat(Circle(804, 244, 6), Outline));
            shapes.Add(Flat(Circle(836, 244, 6), Outline));
        }
        else
        {
            // The middle point lies 8 below the two ends, which makes each lid sag like a closed
            // eye.
            shapes.Add(Line(Curve(4, (794, 244), (804, 252), (814, 244))));
            shapes.Add(Line(Curve(4, (826, 244), (836, 252), (846, 244))));
        }
        shapes.Add(Solid(Polygon(2, (814, 256), (826, 256), (820, 268)), Palette.Orange));
        return new Item("owl", shapes);
    }
}
