/*
 * Describes a spot-the-difference picture in two steps: Items lists the base picture from back to
 * front, and Changes lists what differs in the other one. The two are linked only by item keys, so
 * renaming an item means renaming it in both. The helpers draw the larger furniture and the props
 * that come in several sizes or colours, and their coordinates rely on shared heights such as the
 * shelf top at 215 and the table top at 440.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A sunny kitchen: window, clock, shelf of jars, a table laid for tea and a stove.</summary>
internal sealed class KitchenScene : DifferenceScene
{
    public override string Theme => "a kitchen";

    public override (string English, string Vietnamese) Hint => ("Look at the shelf, the table and the clock.", "Hãy nhìn kệ, bàn và đồng hồ.");

    /// <summary>
    /// Order is depth: the cloud follows the window to show in its panes, the pot follows the
    /// stove, and the apples follow the bowl. Things on the table end a few units below its top
    /// edge at 440, such as the cup at 395 + 50 = 445, so they seem to stand on it.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("wall", Palette.Wall, 0, 0, 1016, 560),
        Item.Of("tiles", Flat(Rect(0, 500, 1016, 60), Hex(0xF4CDA5))),
        Area("floor", Palette.Floor, 0, 560, 1016, 216),
        Item.Of("rug", Solid(Ellipse(440, 690, 300, 48), Hex(0x8FC9C0)), Flat(Ellipse(440, 690, 230, 30), Hex(0xB5DDD7))),
        Window("window", 70, 70, 270, 210, Palette.White, Palette.Sky),
        Cloud("cloud", 165, 140, 0.7f),
        Clock("clock", 505, 135, 58, 2.1f, Palette.Red),
        Item.Of("shelf", Solid(Rect(620, 215, 340, 20, 6), Palette.DarkWood)),
        Jar("jar1", 650, 140, Palette.Yellow),
        Jar("jar2", 735, 130, Palette.Pink),
        Jar("jar3", 820, 145, Palette.Teal),
        Item.Of("plant", Solid(Rect(893, 168, 46, 47, 8), Palette.Orange), Solid(Puff((905, 150, 18), (925, 140, 20), (916, 126, 16)), Palette.Leaf)),
        Stove(),
        Item.Of("pot", Solid(Rect(790, 272, 120, 70, 16), Palette.Grey), Solid(Rect(775, 262, 150, 18, 9), Palette.DarkGrey), Solid(Rect(838, 244, 24, 18, 6), Palette.DarkGrey)),
        Table(),
        Teapot("teapot", 360, 385, Palette.Red),
        Item.Of("cup", Solid(Rect(455, 395, 52, 50, 12), Palette.White), Solid(Curve(9, (505, 405), (530, 418), (505, 432)), Palette.White), Flat(Rect(463, 402, 36, 8, 4), Palette.Pink)),
        Item.Of("bowl", Solid(Union(Ellipse(620, 410, 70, 16), Rect(550, 410, 140, 36, 18)), Palette.Blue)),
        Apple("apple1", 595, 388, 24, Palette.Red),
        Apple("apple2", 648, 385, 24, Palette.Yellow),
        Item.Of("plate", Solid(Ellipse(215, 448, 50, 10), Palette.White)),
    ];

    /// <summary>
    /// The teapot's first colour must be the one it has in Items. The clock repeats its place, size
    /// and colour from there, so that only 2.1 turning into 4.4 tells the two apart. The cake is
    /// centred on the plate at x 215 and its bottom, 408 + 36 = 444, lies within the plate's
    /// height.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("jar2"),
        new Change.Recoloured("teapot", Palette.Red, Palette.Navy),
        new Change.Reshaped(Clock("clock", 505, 135, 58, 4.4f, Palette.Red)),
        new Change.Added(Item.Of("cake", Solid(Rect(183, 408, 64, 36, 8), Palette.Pink), Solid(Rect(183, 400, 64, 16, 8), Palette.White), Solid(Circle(215, 392, 10), Palette.Red)), "plate"),
        new Change.Moved("cloud", 75, 28),
    ];

    /// <summary>
    /// The body's height is worked out from the top so that each jar ends at 215, the shelf's upper
    /// edge: a top of 140 gives a body from 158 that is 57 high. The top must stay above 165 on the
    /// picture, or the shine's height, 215 - top - 50, drops to zero or less.
    /// </summary>
    private static Item Jar(string key, float x, float top, SkiaSharp.SKColor lid) => Item.Of(key,
        Solid(Rect(x, top + 18, 62, 215 - top - 18, 14), Palette.Glass),
        Solid(Rect(x - 4, top, 70, 22, 8), lid),
        Flat(Rect(x + 10, top + 32, 10, 215 - top - 50, 5), Palette.Shine));

    private static Item Stove() => Item.Of("stove",
        Solid(Rect(760, 330, 200, 240, 16), Palette.White),
        Solid(Rect(785, 420, 150, 120, 12), Palette.DarkGrey),
        Flat(Rect(800, 435, 120, 20, 8), Hex(0x8E92A0)),
        Solid(Circle(800, 365, 12), Palette.Red), Solid(Circle(840, 365, 12), Palette.Red), Solid(Circle(880, 365, 12), Palette.Red), Solid(Circle(920, 365, 12), Palette.Red));

    /// <summary>
    /// The board comes last to cover the upper ends of the legs, which start at 455, inside its
    /// span of 440 to 470.
    /// </summary>
    private static Item Table() => Item.Of("table",
        Solid(Rect(195, 455, 24, 175, 8), Palette.DarkWood),
        Solid(Rect(655, 455, 24, 175, 8), Palette.DarkWood),
        Solid(Rect(160, 440, 555, 30, 12), Palette.Wood));

    /// <summary>
    /// Spout and handle come first so that the belly covers their roots. All parts but the shine
    /// take the body colour, which lets a recolouring change the whole pot.
    /// </summary>
    private static Item Teapot(string key, float x, float y, SkiaSharp.SKColor body) => Item.Of(key,
        Solid(Curve(12, (x + 38, y + 20), (x + 70, y + 10), (x + 72, y - 16)), body),
        Solid(Curve(10, (x - 38, y), (x - 62, y + 16), (x - 38, y + 40)), body),
        Solid(Ellipse(x, y + 20, 46, 40), body),
        Solid(Rect(x - 24, y - 26, 48, 14, 7), body),
        Solid(Circle(x, y - 30, 8), body),
        Flat(Ellipse(x - 18, y + 6, 10, 16), Palette.Shine));
}
