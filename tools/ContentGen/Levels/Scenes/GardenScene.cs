/*
 * Describes a garden picture and the five differences to be found in it. Items builds the full
 * scene from back to front, and Changes refers to those items by key, so a key renamed in one
 * method must be renamed in the other. Can serves both: the same call without its spout yields the
 * altered watering can.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A garden: a fence with a birdhouse, flowers, a watering can, a snail and butterflies.</summary>
internal sealed class GardenScene : DifferenceScene
{
    public override string Theme => "a garden";

    public override (string English, string Vietnamese) Hint => ("Look at the fence, the flowers and the little animals.", "Hãy nhìn hàng rào, những bông hoa và các con vật nhỏ.");

    public override IReadOnlyList<Item> Items()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, 1016, 400),
            Cloud("cloud1", 150, 90, 0.9f),
            Cloud("cloud2", 820, 70, 0.7f),
            Area("grass", Palette.Grass, 0, 400, 1016, 376),
        };
        // Nine pickets, 70 wide and 112 apart, run from x = 40 to 1006, which fits the picture's
        // width of 1016 and leaves gaps of 42.
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + i * 112;
            items.Add(Item.Of($"picket{i}", Solid(Polygon(4, (x, 460), (x, 270), (x + 35, 240), (x + 70, 270), (x + 70, 460)), Palette.White)));
        }
        // These come after the pickets so that the rails cross in front of them. The birdhouse
        // pole, at 506 to 520, also stands before picket 4, which spans 488 to 558.
        items.AddRange(
        [
            Item.Of("rail", Solid(Rect(20, 320, 976, 22, 8), Palette.White), Solid(Rect(20, 400, 976, 22, 8), Palette.White)),
            Item.Of("birdhouse", Solid(Rect(506, 150, 14, 120, 5), Palette.DarkWood), Solid(Rect(470, 90, 86, 80, 8), Palette.Wood), Solid(Polygon(4, (455, 95), (513, 40), (571, 95)), Palette.Red), Solid(Circle(513, 128, 15), Outline)),
            Item.Of("soil", Solid(Ellipse(300, 560, 250, 50), Palette.DarkWood)),
            Flower("flower1", 140, 470, 1.2f, Palette.Red),
            Flower("flower2", 230, 490, 1.1f, Palette.Pink),
            Flower("flower3", 330, 470, 1.2f, Palette.Yellow),
            Flower("flower4", 430, 495, 1.1f, Palette.Purple),
            Can("can", 720, 560),
            Item.Of("snail", Solid(Rect(180, 680, 120, 30, 15), Palette.Yellow), Solid(Circle(250, 660, 40), Palette.Orange), Flat(Circle(250, 660, 20), Hex(0xFFC27A)), Solid(Rect(186, 650, 8, 36, 4), Palette.Yellow)),
            Butterfly("butterfly1", 640, 300, 1.1f, Palette.Purple),
            Butterfly("butterfly2", 880, 520, 1f, Palette.Yellow),
            Bush("bush", 930, 460, 1.2f, Palette.DarkLeaf),
            Item.Of("stones", Solid(Ellipse(500, 700, 40, 18), Palette.Grey), Solid(Ellipse(590, 720, 36, 16), Palette.Grey)),
        ]);
        return items;
    }

    /// <summary>
    /// Recoloured names the colour to replace, and in the birdhouse only the roof is red, so the
    /// rest keeps its look. The can repeats the key and position used in Items, so that the spout
    /// is all that differs. The ladybird is a new item and refers to the stones by key.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("birdhouse", Palette.Red, Palette.Navy),
        new Change.Missing("flower3"),
        new Change.Moved("butterfly1", 120, 40),
        new Change.Reshaped(Can("can", 720, 560, spout: false)),
        new Change.Added(Item.Of("ladybird", Solid(Circle(560, 620, 22), Palette.Red), Flat(Rect(558, 598, 4, 44), Outline), Solid(Circle(560, 596, 11), Outline), Flat(Circle(550, 612, 5), Outline), Flat(Circle(571, 628, 5), Outline)), "stones"),
    ];

    /// <summary>
    /// Spout and handle are added before the body, which covers the places where they join it.
    /// Leaving the spout out therefore shows an unbroken body.
    /// </summary>
    private static Item Can(string key, float x, float y, bool spout = true)
    {
        var shapes = new List<Shape>();
        if (spout)
        {
            shapes.Add(Solid(Polygon(4, (x + 60, y + 40), (x + 150, y - 20), (x + 160, y - 8), (x + 70, y + 70)), Palette.Teal));
        }
        shapes.Add(Solid(Curve(12, (x - 50, y + 10), (x, y - 60), (x + 50, y + 10)), Palette.Teal));
        shapes.Add(Solid(Rect(x - 70, y, 140, 110, 18), Palette.Teal));
        shapes.Add(Flat(Rect(x - 54, y + 16, 14, 78, 7), Palette.Shine));
        return new Item(key, shapes);
    }
}
