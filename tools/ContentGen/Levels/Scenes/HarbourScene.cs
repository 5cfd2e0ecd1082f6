/*
 * Describes a harbour picture and the five differences to be found in it. Items lists the scene
 * from back to front, so the sea lies under the rock and the rock under the lighthouse, and
 * Changes picks out items by the same keys. Lighthouse is called by both methods, with three bands
 * for the full picture and two for the altered one.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A little harbour: a striped lighthouse on its rock, a sailing boat, gulls, a buoy and a harbour house on the pier.</summary>
internal sealed class HarbourScene : DifferenceScene
{
    public override string Theme => "a harbour";

    public override (string English, string Vietnamese) Hint => ("Look at the lighthouse, the gulls and the buoy.", "Hãy nhìn ngọn hải đăng, những con mòng biển và cái phao.");

    public override IReadOnlyList<Item> Items()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, 1016, 380),
            Cloud("cloud", 640, 90, 0.9f),
            Bird("gull1", 360, 120, 1.2f),
            Bird("gull2", 480, 170, 1.2f),
            Item.Of("sea", Flat(Rect(0, 360, 1016, 416), Palette.DeepWater), Flat(Rect(0, 360, 1016, 30), Palette.Water)),
            Item.Of("rock", Solid(Union(Ellipse(160, 520, 130, 60), Ellipse(230, 540, 80, 40)), Palette.Grey)),
            Lighthouse(bands: 3),
            Item.Of("boat", Solid(Rect(417, 290, 6, 130, 3), Palette.DarkWood), Solid(Polygon(4, (426, 296), (426, 410), (490, 410)), Palette.Yellow), Solid(Polygon(4, (414, 310), (414, 410), (366, 410)), Palette.White),
                Solid(Polygon(8, (340, 420), (510, 420), (480, 456), (370, 456)), Palette.Red)),
            Item.Of("waves", Solid(Curve(7, (60, 640), (100, 622), (140, 640)), Palette.Water), Solid(Curve(7, (300, 700), (340, 682), (380, 700)), Palette.Water)),
        };
        // The posts stand at x = 630, 740, 850 and 960, within the pier's span of 600 to 1030.
        // Their tops at 540 are hidden by the pier, which is added afterwards and reaches down to
        // 550.
        for (int i = 0; i < 4; i++)
        {
            items.Add(Item.Of($"post{i}", Solid(Rect(630 + i * 110, 540, 22, 160, 6), Palette.DarkWood)));
        }
        // House and crates all end at y = 520, the top of the pier, so a change to the pier's
        // height has to be carried over to them.
        items.AddRange(
        [
            Item.Of("pier", Solid(Rect(600, 520, 430, 30, 6), Palette.Wood)),
            Item.Of("house", Solid(Rect(800, 360, 180, 160, 6), Palette.Blue), Solid(Polygon(6, (784, 370), (890, 290), (996, 370)), Palette.Red), Solid(Rect(920, 430, 40, 90, 6), Palette.DarkWood)),
            Item.Of("window", Solid(Rect(830, 400, 44, 44, 8), Palette.Glass), Flat(Rect(849, 400, 6, 44), Palette.White)),
            Item.Of("crates", Solid(Rect(640, 460, 60, 60, 6), Palette.Wood), Line(Stroke(5, (646, 466), (694, 514))), Solid(Rect(706, 476, 44, 44, 6), Palette.Trunk)),
            Item.Of("buoy", Solid(Polygon(6, (510, 660), (530, 600), (550, 660)), Palette.Red), Flat(Rect(518, 622, 24, 12), Palette.White), Solid(Ellipse(530, 664, 34, 10), Palette.Red)),
        ]);
        return items;
    }

    /// <summary>
    /// The window is an item of its own, so its recolouring leaves the house alone, and only the
    /// pane changes because the bar is white. The buoy's widest part ends at 564, so a shift of 60
    /// takes it to 624, just short of the first post at 630.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Reshaped(Lighthouse(bands: 2)),
        new Change.Missing("gull2"),
        new Change.Recoloured("boat", Palette.Yellow, Palette.Red),
        new Change.Moved("buoy", 60, 0),
        new Change.Recoloured("window", Palette.Glass, Palette.Navy),
    ];

    // The red bands from the top; with two, the lowest is left white.
    private static Item Lighthouse(int bands)
    {
        var shapes = new List<Shape> { Solid(Polygon(4, (126, 470), (136, 200), (184, 200), (194, 470)), Palette.White) };
        for (int i = 0; i < bands; i++)
        {
            // Bands start at 230, 314 and 398, and the third ends at 438, above the tower's foot
            // at 470. A fourth would start at 482, below the tower, and leave nothing after the
            // intersection.
            float top = 230 + i * 84;
            using SKPath tower = Polygon(0, (126, 470), (136, 200), (184, 200), (194, 470));
            // The strip is wider than the tower on both sides, and intersecting it with the
            // tower's shape gives the band slanted ends that follow the walls.
            shapes.Add(Flat(Rect(100, top, 120, 40).Op(tower, SKPathOp.Intersect), Palette.Red));
        }
        // Outlines the tower again with no fill, as the bands run right up to its edges and would
        // cover part of the first outline.
        shapes.Add(new Shape(Polygon(4, (126, 470), (136, 200), (184, 200), (194, 470)), SKColors.Transparent, OutlineWidth));
        shapes.Add(Solid(Rect(124, 150, 72, 54, 8), Palette.Yellow));
        shapes.Add(Solid(Polygon(4, (116, 154), (160, 108), (204, 154)), Palette.Red));
        return new Item("lighthouse", shapes);
    }
}
