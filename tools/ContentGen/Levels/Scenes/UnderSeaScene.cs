/*
 * Lays out a sea-bed picture and the five changes that make its second version. Chest and Coral
 * each take a flag and return the same key either way, so Items asks for one state and Changes for
 * the other. The remaining changes refer to items by key or bring in a new one. Within each helper
 * the order of the shapes matters, because later shapes cover the joints of earlier ones.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>Under the sea: fish over seaweed and coral, an octopus and a treasure chest on the sand.</summary>
internal sealed class UnderSeaScene : DifferenceScene
{
    /// <summary>
    /// White with a low alpha of 40, so the water still shows through the beams.
    /// </summary>
    private static readonly SkiaSharp.SKColor Ray = Hex(0xFFFFFF, 40);

    public override string Theme => "the bottom of the sea";

    /// <summary>
    /// The fish, the chest and the coral account for three changes; the missing starfish and the
    /// added bubbles are not hinted at.
    /// </summary>
    public override (string English, string Vietnamese) Hint => ("Look at the fish, the chest and the coral.", "Hãy nhìn những con cá, rương báu và san hô.");

    /// <summary>
    /// The sand runs from x = -10 to 1026 and down to 790, past the picture's borders, so its sides
    /// and bottom edge stay out of view.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("water", Palette.DeepWater, 0, 0, 1016, 776),
        Item.Of("top", Flat(Rect(0, 0, 1016, 60), Palette.Water)),
        Item.Of("rays", Flat(Polygon(0, (380, 0), (470, 0), (360, 640), (240, 640)), Ray), Flat(Polygon(0, (620, 0), (690, 0), (640, 640), (540, 640)), Ray)),
        Item.Of("sand", Solid(Union(Rect(-10, 660, 1036, 130), Ellipse(508, 664, 560, 44)), Palette.Sand)),
        Item.Of("weed", Solid(Curve(18, (60, 776), (20, 600), (70, 430)), Palette.DarkLeaf), Solid(Curve(16, (110, 776), (150, 620), (100, 480)), Palette.Leaf), Solid(Curve(14, (950, 776), (910, 700), (930, 600)), Palette.Leaf)),
        Coral(full: true),
        Fish.Of("fish1", 260, 200, 0.55f, Palette.Yellow, Palette.Orange, Fish.Pattern.Stripes),
        Fish.Of("fish2", 700, 160, 0.45f, Palette.Orange, Palette.DarkRed, Fish.Pattern.Spots),
        Fish.Of("fish3", 560, 420, 0.38f, Palette.Pink, Palette.Purple, Fish.Pattern.Plain),
        Octopus(220, 560),
        Chest(open: false),
        Item.Of("starfish", Solid(Star(700, 696, 34, 15), Palette.Orange), Flat(Circle(700, 696, 6), Palette.Shine)),
    ];

    /// <summary>
    /// Yellow is the first of the two colours given to "fish1", and must change here if it changes
    /// there. The key "bubbles" is new, while the other four changes use keys already in Items.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("fish1", Palette.Yellow, Palette.Red),
        new Change.Reshaped(Chest(open: true)),
        new Change.Missing("starfish"),
        new Change.Reshaped(Coral(full: false)),
        new Change.Added(Item.Of("bubbles", Solid(Circle(800, 300, 24), Palette.Glass), Solid(Circle(836, 252, 16), Palette.Glass), Solid(Circle(806, 212, 12), Palette.Glass))),
    ];

    /// <summary>
    /// The arms go in first so that the body, added after them, hides where they begin.
    /// </summary>
    private static Item Octopus(float x, float y)
    {
        var shapes = new List<Shape>();
        for (int i = 0; i < 4; i++)
        {
            // The arms begin 20 apart but their feet are 44 apart, so they fan out. With x = 220
            // the feet are based at 154, 198, 242 and 286, while the tops lie at 190, 210, 230 and
            // 250.
            float foot = x - 66 + i * 44;
            shapes.Add(Solid(Curve(16, (x - 30 + i * 20, y + 30), (foot - 10, y + 70), (foot + 8, y + 100)), Palette.Purple));
        }
        shapes.Add(Solid(Ellipse(x, y, 60, 56), Palette.Purple));
        shapes.Add(Flat(Circle(x - 20, y - 22, 10), Palette.Shine));
        shapes.AddRange(Face(x, y + 6, 1.2f));
        return new Item("octopus", shapes);
    }

    /// <summary>
    /// Both states share the box, the band and the lock, added last, so that only the lid and the
    /// contents differ.
    /// </summary>
    private static Item Chest(bool open)
    {
        var shapes = new List<Shape>();
        if (open)
        {
            // The raised lid stands behind the gold. The gold ellipse spans y = 570 to 630, but
            // the box added later starts at 600, so just the upper half shows as a heap above the
            // rim.
            shapes.Add(Solid(Polygon(8, (392, 590), (408, 520), (588, 520), (572, 590)), Palette.DarkWood));
            shapes.Add(Solid(Ellipse(490, 600, 82, 30), Palette.Sun));
            shapes.Add(Solid(Circle(450, 590, 16), Palette.Yellow));
            shapes.Add(Solid(Circle(520, 584, 16), Palette.Yellow));
        }
        else
        {
            // Cutting away everything from y = 606 down turns the ellipse into a dome with a flat
            // base. It overlaps the box, which starts at 600, by 6 pixels, so no gap opens between
            // them.
            shapes.Add(Solid(Union(Ellipse(490, 600, 92, 44), Rect(398, 600, 184, 10)).Op(Rect(390, 606, 200, 60), SkiaSharp.SKPathOp.Difference), Palette.DarkWood));
        }
        shapes.Add(Solid(Rect(400, 600, 180, 80, 8), Palette.Wood));
        shapes.Add(Flat(Rect(400, 620, 180, 12), Palette.DarkWood));
        shapes.Add(Solid(Rect(478, 612, 24, 28, 4), Palette.Yellow));
        return new Item("chest", shapes);
    }

    /// <summary>
    /// Without the flag one side branch is left out, and the rest is identical.
    /// </summary>
    private static Item Coral(bool full)
    {
        var shapes = new List<Shape>
        {
            Solid(Curve(22, (900, 690), (880, 600), (850, 500)), Palette.Pink),
            Solid(Curve(18, (890, 620), (940, 580), (950, 510)), Palette.Pink),
        };
        if (full)
        {
            shapes.Add(Solid(Curve(16, (870, 600), (830, 580), (820, 540)), Palette.Pink));
        }
        // Added after the branches so that the base covers the foot of the main stem at (900,
        // 690).
        shapes.Add(Solid(Ellipse(900, 690, 60, 20), Palette.Orange));
        return new Item("coral", shapes);
    }
}
