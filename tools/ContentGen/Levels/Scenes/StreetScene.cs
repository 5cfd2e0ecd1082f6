/*
 * Describes a street picture and the five changes that make the second picture of a
 * spot-the-difference pair. Items goes from the sky through the houses to the road, then adds what
 * stands in front of them. House and Bus compute their shapes from a position and colours, and
 * House is called again in Changes to give one house another roof. The houses, pavement and road
 * share fixed heights: the ground line is y 500 and the road starts at 560.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A city street: houses and a shop, a bus, a traffic light, a lamp post and a tree.</summary>
internal sealed class StreetScene : DifferenceScene
{
    public override string Theme => "a city street";

    public override (string English, string Vietnamese) Hint => ("Look at the windows, the bus and the traffic light.", "Hãy nhìn các cửa sổ, xe buýt và đèn giao thông.");

    /// <summary>
    /// List order decides what hides what: the bus comes after the houses and the lamp because it
    /// covers the lower part of both from y 430 down.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 500),
        Cloud("cloud", 160, 88, 0.8f),
        House("house1", 30, 150, 250, Palette.Pink, Palette.Red),
        House("house2", 300, 110, 200, Palette.Yellow, Palette.Navy),
        House("house3", 520, 170, 230, Palette.Teal, Palette.DarkRed),
        Item.Of("shop", Solid(Rect(770, 200, 220, 300, 10), Palette.Cream), Solid(Rect(790, 380, 180, 100, 8), Palette.Glass), Solid(Rect(760, 330, 240, 40, 12), Palette.Red), Flat(Rect(790, 340, 40, 20, 6), Palette.White), Flat(Rect(860, 340, 40, 20, 6), Palette.White), Flat(Rect(930, 340, 40, 20, 6), Palette.White)),
        Item.Of("pavement", Flat(Rect(0, 500, 1016, 60), Palette.Grey)),
        Item.Of("road", Flat(Rect(0, 560, 1016, 216), Palette.DarkGrey), Flat(Rect(40, 660, 120, 14, 7), Palette.White), Flat(Rect(280, 660, 120, 14, 7), Palette.White), Flat(Rect(520, 660, 120, 14, 7), Palette.White), Flat(Rect(760, 660, 120, 14, 7), Palette.White)),
        Tree("tree", 700, 520, 0.8f, Palette.Leaf),
        Item.Of("lamp", Solid(Rect(250, 300, 14, 220, 6), Palette.Navy), Solid(Rect(230, 280, 54, 30, 10), Palette.Yellow)),
        Item.Of("light", Solid(Rect(905, 380, 14, 150, 6), Palette.DarkGrey), Solid(Rect(880, 250, 64, 140, 14), Outline), Solid(Circle(912, 280, 16), Palette.Red), Solid(Circle(912, 320, 16), Hex(0x6B5A40)), Solid(Circle(912, 360, 16), Hex(0x3F6B45))),
        Bus("bus", 90, 560, Palette.Orange),
        Item.Of("cat", Solid(Ellipse(780, 500, 34, 20), Palette.Grey), Solid(Circle(810, 478, 18), Palette.Grey), Solid(Polygon(2, (798, 466), (802, 448), (812, 462)), Palette.Grey), Solid(Polygon(2, (816, 462), (824, 448), (826, 466)), Palette.Grey), Solid(Curve(7, (748, 500), (728, 480), (740, 460)), Palette.Grey)),
    ];

    /// <summary>
    /// The second "house2" repeats the numbers and colours from Items, so that the roof is the sole
    /// difference; edit the two calls together. Orange is used in the bus for its body alone, so
    /// windows and wheels keep their colours. The balloon's string ends at y 200, the top edge of
    /// the shop.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Reshaped(House("house2", 300, 110, 200, Palette.Yellow, Palette.Navy, roundRoof: true)),
        new Change.Recoloured("bus", Palette.Orange, Palette.Navy),
        new Change.Missing("cloud"),
        new Change.Moved("cat", -110, 0),
        new Change.Added(Item.Of("balloon", Line(Stroke(3, (960, 200), (950, 130))), Solid(Ellipse(950, 100, 26, 32), Palette.Red)), "shop"),
    ];

    /// <summary>
    /// Here top is the peak of the roof and the walls reach down to y 500, so a smaller top gives a
    /// taller house. Windows take 30 to 90 units in from either side, which needs a width of at
    /// least 180 to keep them apart; "house2", at 200, leaves a gap of 20.
    /// </summary>
    private static Item House(string key, float x, float top, float w, SKColor wall, SKColor roof, bool roundRoof = false)
    {
        // Both roofs fill the same box, 14 past the walls on either side and 70 high. The round
        // one is an ellipse with everything below top + 70 cut away. The wall starts at top + 60,
        // so the roof, added next, covers the join.
        var shapes = new List<Shape>
        {
            Solid(Rect(x, top + 60, w, 500 - top - 60, 6), wall),
            Solid(roundRoof ? Union(Ellipse(x + w / 2, top + 70, w / 2 + 14, 70), Rect(x - 14, top + 60, w + 28, 10)).Op(Rect(x - 20, top + 70, w + 40, 80), SKPathOp.Difference) : Polygon(6, (x - 14, top + 70), (x + w / 2, top), (x + w + 14, top + 70)), roof),
        };
        // Counts the window rows that fit, with the cast dropping the fraction. A top of 150 gives
        // 190 / 90 = 2.1, so two rows; 170 gives 1.9, so one. From a top above 250 the result is
        // zero rows and the loop is skipped.
        float rows = (500 - top - 160) / 90;
        for (int r = 0; r < (int)rows; r++)
        {
            shapes.Add(Solid(Rect(x + 30, top + 100 + r * 90, 60, 60, 8), Palette.Glass));
            shapes.Add(Solid(Rect(x + w - 90, top + 100 + r * 90, 60, 60, 8), Palette.Glass));
        }
        shapes.Add(Solid(Rect(x + w / 2 - 30, 400, 60, 100, 10), Palette.DarkWood));
        return new Item(key, shapes);
    }

    /// <summary>
    /// The body ends 10 below y and the wheels 44 below, so a y of 560 puts the wheels on the road.
    /// The grey hubs follow the dark tyres, which would otherwise cover them.
    /// </summary>
    private static Item Bus(string key, float x, float y, SKColor body) => Item.Of(key,
        Solid(Rect(x, y - 130, 400, 140, 24), body),
        Solid(Rect(x + 20, y - 110, 70, 50, 10), Palette.Glass),
        Solid(Rect(x + 110, y - 110, 70, 50, 10), Palette.Glass),
        Solid(Rect(x + 200, y - 110, 70, 50, 10), Palette.Glass),
        Solid(Rect(x + 290, y - 110, 90, 50, 10), Palette.Glass),
        Solid(Circle(x + 90, y + 14, 30), Outline),
        Solid(Circle(x + 310, y + 14, 30), Outline),
        Flat(Circle(x + 90, y + 14, 12), Palette.Grey),
        Flat(Circle(x + 310, y + 14, 12), Palette.Grey));
}
