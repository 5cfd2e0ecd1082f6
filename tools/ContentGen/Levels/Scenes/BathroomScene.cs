/*
 * Describes a tiled room for a spot-the-difference picture: Items builds the drawings from back to
 * front, and Changes names five edits to them by key. Items fills a list step by step because the
 * tile lines come from loops, while the rest is a fixed run of items. Much of the scene relies on
 * overlap: things standing in the tub or the cup are listed before it, so its front hides their
 * lower ends. Keep that order when adding items, and keep the keys that Changes uses.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>A bathroom: a bubble bath with a rubber duck, a mirror over the sink, a towel, toothbrushes and a mat.</summary>
internal sealed class BathroomScene : DifferenceScene
{
    private static readonly SKColor Tiles = Hex(0xDDEFF5);
    private static readonly SKColor Grout = Hex(0xC4DEE8);

    public override string Theme => "a bathroom";

    public override (string English, string Vietnamese) Hint => ("Look at the bath, the towel and the toothbrushes.", "Hãy nhìn bồn tắm, khăn tắm và bàn chải.");

    public override IReadOnlyList<Item> Items()
    {
        var items = new List<Item> { Props.Area("wall", Tiles, 0, 0, 1016, 540) };
        var grout = new List<Shape>();
        // Horizontal lines run at 90, 180 and so on to 450, shifted by 2 so that their thickness
        // of 4 is centred. The loop stops before 6 because 540 is where the wall meets the floor.
        for (int i = 1; i < 6; i++)
        {
            grout.Add(Flat(Rect(0, i * 90 - 2, 1016, 4), Grout));
        }
        // Vertical lines end at 990; a twelfth, at 1080, would lie beyond the picture's width of
        // 1016.
        for (int i = 1; i < 12; i++)
        {
            grout.Add(Flat(Rect(i * 90 - 2, 0, 4, 540), Grout));
        }
        // The sixteen lines form a single item right after the wall, so later items cover them.
        items.Add(new Item("grout", grout));
        // The tub's rim is at 380, and the duck's body reaches 396, so the duck seems to float. In
        // the sink, only the bowl's ellipse is clipped, to its half below 350, before it is joined
        // to the flat rim. The towel follows the rail it hangs over.
        items.AddRange(
        [
            Props.Area("floor", Hex(0xB9CED9), 0, 540, 1016, 236),
            Item.Of("mat", Solid(Rect(220, 640, 210, 80, 28), Palette.Teal), Flat(Rect(246, 662, 158, 12, 6), Palette.White), Flat(Rect(246, 688, 158, 12, 6), Palette.White)),
            Item.Of("tap", Solid(Rect(94, 300, 20, 90, 6), Palette.Grey), Solid(Rect(94, 300, 70, 20, 8), Palette.Grey), Solid(Circle(104, 290, 14), Palette.Red)),
            Item.Of("bubbles1", Solid(Puff((150, 390, 30), (195, 370, 36), (245, 390, 30)), Palette.White)),
            Item.Of("bubbles2", Solid(Puff((300, 386, 28), (340, 372, 30), (380, 390, 26)), Palette.White)),
            Item.Of("duck", Solid(Ellipse(440, 370, 40, 26), Palette.Yellow), Solid(Circle(468, 334, 22), Palette.Yellow), Solid(Polygon(3, (486, 330), (510, 338), (486, 346)), Palette.Orange), Flat(Circle(472, 328, 4), Outline)),
            Item.Of("tub", Solid(Rect(80, 380, 460, 200, 40), Palette.White), Flat(Rect(110, 400, 400, 14, 7), Palette.Glass), Solid(Rect(110, 570, 30, 40, 10), Palette.DarkGrey), Solid(Rect(480, 570, 30, 40, 10), Palette.DarkGrey)),
            Item.Of("mirror", Solid(Ellipse(720, 170, 86, 104), Palette.Wood), Solid(Ellipse(720, 170, 70, 88), Palette.Glass), Flat(Polygon(0, (680, 120), (700, 100), (740, 200), (720, 220)), Palette.Shine)),
            Item.Of("sink", Solid(Rect(696, 380, 48, 170, 10), Palette.White), Solid(Union(Rect(620, 320, 200, 30, 12), Ellipse(720, 350, 96, 40).Op(Rect(600, 350, 240, 60), SKPathOp.Intersect)), Palette.White),
                Solid(Rect(712, 288, 16, 36, 6), Palette.Grey), Solid(Rect(712, 288, 44, 14, 6), Palette.Grey)),
            Item.Of("soap", Solid(Rect(640, 300, 44, 24, 10), Palette.Pink)),
            Item.Of("rail", Solid(Rect(870, 150, 130, 12, 6), Palette.Grey)),
            Item.Of("towel", Solid(Rect(884, 156, 100, 170, 12), Palette.Pink), Flat(Rect(884, 290, 100, 14), Palette.White)),
            Item.Of("shelf", Solid(Rect(850, 490, 140, 16, 6), Palette.DarkWood)),
            Brush("brush1", 890, Palette.Red),
            Brush("brush2", 912, Palette.Blue),
            Item.Of("cup", Solid(Rect(876, 440, 52, 52, 10), Palette.Yellow)),
            Item.Of("bottle", Solid(Rect(950, 430, 30, 62, 8), Palette.Purple), Solid(Rect(958, 416, 14, 16, 4), Palette.DarkGrey)),
        ]);
        return items;
    }

    /// <summary>
    /// The old colours pick out the main surface: the towel's Pink and the mat's Teal are replaced,
    /// while their stripes are White. The second toothbrush and second patch of bubbles have their
    /// own keys, so one of a pair can vanish alone.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("duck"),
        new Change.Recoloured("towel", Palette.Pink, Palette.DarkRed),
        new Change.Missing("brush2"),
        new Change.Missing("bubbles1"),
        new Change.Recoloured("mat", Palette.Teal, Palette.Navy),
    ];

    /// <summary>
    /// The handle ends at 470, and the cup, listed after the brushes, begins at 440 and hides the
    /// last 30. Keep x between 876 and 928, the cup's sides.
    /// </summary>
    private static Item Brush(string key, float x, SKColor handle) => Item.Of(key, Solid(Rect(x - 5, 400, 10, 70, 5), handle), Solid(Rect(x - 7, 392, 14, 22, 4), Palette.White));
}
