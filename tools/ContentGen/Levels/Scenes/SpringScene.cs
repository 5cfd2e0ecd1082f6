/*
 * Describes a spring picture and the five changes that make its partner in a spot-the-difference
 * puzzle. Items lists the keyed parts from back to front, and Changes names some of those keys or
 * supplies a new drawing under the same key. Umbrella and Boot take a flag for the detail that
 * differs, so both versions come from one method and agree elsewhere. Position matters in the
 * list, as several parts rely on a later one to hide their edges.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A spring shower: a rain cloud and a rainbow, a nest of eggs in a tree, tulips, an umbrella, boots and a frog by a puddle.</summary>
internal sealed class SpringScene : DifferenceScene
{
    private static readonly SKColor RainCloud = Hex(0xD5DAE3);

    public override string Theme => "a spring shower";

    public override (string English, string Vietnamese) Hint => ("Look closely at the nest, the tulips and the boots.", "Hãy nhìn kỹ tổ chim, hoa tulip và đôi ủng.");

    /// <summary>
    /// The rainbow consists of full rings, and the grass, listed later, hides their part below y
    /// 440. The eggs come before the nest for a like reason: egg1 reaches down to y 386 and the
    /// nest's rim starts at 380, so the egg seems to sit inside. The two eggs have separate keys so
    /// that one can be taken away.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 440),
        Rainbow(),
        Item.Of("cloud", Solid(Puff((140, 120, 44), (200, 96, 56), (262, 118, 46), (200, 136, 44)), RainCloud)),
        Item.Of("rain", Flat(Stroke(6, (150, 200), (142, 226)), Palette.DeepWater), Flat(Stroke(6, (206, 214), (198, 240)), Palette.DeepWater), Flat(Stroke(6, (258, 196), (250, 222)), Palette.DeepWater), Flat(Stroke(6, (180, 270), (172, 296)), Palette.DeepWater)),
        Item.Of("hills", Solid(Ellipse(500, 460, 560, 60), Palette.DarkGrass)),
        Area("grass", Palette.Grass, 0, 440, 1016, 336),
        Tree("tree", 890, 540, 1.1f, Palette.Leaf),
        Item.Of("branch", Solid(Curve(12, (880, 420), (820, 420), (740, 396)), Palette.Trunk)),
        Item.Of("egg1", Solid(Ellipse(748, 372, 11, 14), Palette.White)),
        Item.Of("egg2", Solid(Ellipse(774, 370, 11, 14), Palette.White)),
        Item.Of("nest", Solid(Ellipse(760, 390, 42, 16).Op(Rect(700, 370, 120, 20), SKPathOp.Difference), Palette.DarkWood), Solid(Rect(718, 380, 84, 14, 7), Palette.DarkWood)),
        Tulip("tulip1", 90, 560, Palette.Pink),
        Tulip("tulip2", 150, 540, Palette.Red),
        Tulip("tulip3", 210, 566, Palette.Purple),
        Umbrella(hook: true),
        Item.Of("puddle", Solid(Ellipse(600, 700, 130, 34), Palette.Water), Flat(Ellipse(570, 694, 60, 12), Hex(0xA6DCF2))),
        Item.Of("frog", Solid(Ellipse(690, 672, 30, 20), Palette.Leaf), Solid(Circle(678, 650, 10), Palette.Leaf), Solid(Circle(702, 650, 10), Palette.Leaf),
            Flat(Circle(678, 650, 4), Outline), Flat(Circle(702, 650, 4), Outline), Line(Curve(3, (680, 676), (690, 682), (700, 676)))),
        Boot("boot1", 410, stripe: true),
        Boot("boot2", 462, stripe: true),
    ];

    /// <summary>
    /// The reshaped boot repeats the 462 from Items; another x would shift the boot as well as drop
    /// its stripe. Recolouring "tulip2" affects its petals, the part of the tulip drawn in red.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("egg2"),
        new Change.Recoloured("tulip2", Palette.Red, Palette.Yellow),
        new Change.Reshaped(Boot("boot2", 462, stripe: false)),
        new Change.Reshaped(Umbrella(hook: false)),
        new Change.Added(Item.Of("ladybird", Solid(Circle(860, 660, 16), Palette.Red), Flat(Rect(858, 644, 4, 32), Outline), Solid(Circle(860, 642, 8), Outline), Flat(Circle(853, 655, 4), Outline), Flat(Circle(867, 667, 4), Outline))),
    ];

    /// <summary>
    /// Builds five rings about one centre, from red outside to blue inside.
    /// </summary>
    private static Item Rainbow()
    {
        var bands = new[] { Palette.Red, Palette.Orange, Palette.Yellow, Palette.Leaf, Palette.Blue };
        var shapes = new List<Shape>();
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii step down by the ring width of 16: 330, 314, 298, 282 and 266. The inner cut
            // of one band is thus the outer edge of the next, leaving neither gap nor overlap.
            float r = 330 - i * 16;
            using SKPath inner = Circle(620, 450, r - 16);
            // Op returns a new path, so the inner circle can be disposed at the end of the pass.
            shapes.Add(Flat(Circle(620, 450, r).Op(inner, SKPathOp.Difference), bands[i]));
        }
        return new Item("rainbow", shapes);
    }

    /// <summary>
    /// The point (x, y) is where the bloom meets the stem: petals rise to y - 36 and the stem drops
    /// 90 below. The petals come last to cover the stem's top.
    /// </summary>
    private static Item Tulip(string key, float x, float y, SKColor petals) => Item.Of(key,
        Solid(Rect(x - 4, y, 8, 90, 4), Palette.DarkLeaf),
        Solid(Ellipse(x + 16, y + 60, 16, 7), Palette.Leaf),
        Solid(Polygon(4, (x - 20, y - 34), (x - 10, y - 20), (x, y - 36), (x + 10, y - 20), (x + 20, y - 34), (x + 18, y), (x - 18, y)), petals));

    /// <summary>
    /// With the hook, the shaft ends at y 550 and a curve carries on from 548; without it, the
    /// shaft runs straight on to 570.
    /// </summary>
    private static Item Umbrella(bool hook)
    {
        var shapes = new List<Shape> { Solid(Rect(296, 420, 8, hook ? 130 : 150, 4), Palette.DarkGrey) };
        if (hook)
        {
            shapes.Add(Solid(Curve(8, (300, 548), (300, 580), (276, 574)), Palette.DarkGrey));
        }
        // Subtracting the rectangle that starts at y 430 removes the ellipse's lower half and
        // leaves a dome. It is added after the shaft, which starts at 420, and so hides the top 10
        // units.
        shapes.Add(Solid(Ellipse(300, 430, 86, 56).Op(Rect(200, 430, 200, 60), SKPathOp.Difference), Palette.Purple));
        shapes.Add(Flat(Ellipse(300, 430, 30, 54).Op(Rect(200, 430, 200, 60), SKPathOp.Difference), Palette.Pink));
        return new Item("umbrella", shapes);
    }

    /// <summary>
    /// The leg is centred on x, while the foot runs from x - 20 to x + 38, pointing right. At 410
    /// and 462 the feet overlap by 6 units, with the later boot in front.
    /// </summary>
    private static Item Boot(string key, float x, bool stripe)
    {
        var shapes = new List<Shape> { Solid(Union(Rect(x - 20, 600, 40, 80, 8), Rect(x - 20, 656, 58, 24, 10)), Palette.Yellow) };
        if (stripe)
        {
            shapes.Add(Flat(Rect(x - 18, 612, 36, 14), Palette.Red));
        }
        return new Item(key, shapes);
    }
}
