/*
 * Builds a playroom picture as a list of keyed items, together with five changes that turn it into
 * a second, slightly different picture. Items and Changes are tied by string keys and by palette
 * colours: a change names an item by its key, and a recolouring also names the colour it replaces.
 * The private helpers draw the more detailed toys. Rings takes a colour so that Items and Changes
 * can both call it and get toys that differ in that one respect. Coordinates are pixels with y
 * growing downwards, in a picture 1016 wide and 776 high.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A playroom: a shelf with a robot, stacking rings and a drum, a toy train, a tower of blocks and a rocking horse.</summary>
internal sealed class ToyRoomScene : DifferenceScene
{
    public override string Theme => "a playroom";

    /// <summary>
    /// Four of the five changes are covered by these places: the robot and the rings on the shelf,
    /// the wagon, and the top block. The ball is left for the player to find unaided, so keep this
    /// text in step with Changes.
    /// </summary>
    public override (string English, string Vietnamese) Hint => ("Look at the shelf, the train and the blocks.", "Hãy nhìn kệ đồ chơi, đoàn tàu và các khối gỗ.");

    /// <summary>
    /// Listed from back to front, since the wall and the floor would otherwise cover the toys. The
    /// shelf's top edge is at y = 250, and the things on it are sized to end there: the drum starts
    /// at 176 and is 74 high. The top block is an item of its own, ending at 540 where the red
    /// block begins, so that it can vanish without touching the rest of the tower.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("wall", Hex(0xFDE6DC), 0, 0, 1016, 520),
        Item.Of("dots", Flat(Circle(380, 80, 10), Hex(0xF9CFC0)), Flat(Circle(60, 380, 10), Hex(0xF9CFC0)), Flat(Circle(980, 60, 10), Hex(0xF9CFC0)), Flat(Circle(460, 420, 10), Hex(0xF9CFC0))),
        Area("floor", Hex(0xC9E3B8), 0, 520, 1016, 256),
        Window("window", 60, 60, 220, 190, Palette.White, Palette.Sky),
        Item.Of("shelf", Solid(Rect(540, 250, 440, 20, 6), Palette.DarkWood)),
        Robot(Palette.Red),
        Rings(Palette.Yellow),
        Item.Of("drum", Solid(Rect(850, 176, 100, 74, 10), Palette.Red), Solid(Ellipse(900, 176, 50, 14), Palette.Cream), Line(Stroke(5, (856, 200), (876, 244), (896, 200), (916, 244), (936, 200)))),
        Horse(),
        Item.Of("blocks", Solid(Rect(600, 620, 80, 80, 8), Palette.Blue), Solid(Rect(690, 620, 80, 80, 8), Palette.Yellow), Solid(Rect(645, 540, 80, 80, 8), Palette.Red)),
        Item.Of("topblock", Solid(Rect(650, 466, 70, 74, 8), Palette.Teal), Solid(Star(685, 503, 20, 9), Palette.White)),
        Train(Palette.Teal),
        Ball("ball", 900, 650, 50, Palette.Purple, Palette.Yellow),
    ];

    /// <summary>
    /// The replaced colours must match what Items passes in: red for the robot, teal for the wagon.
    /// The ball's shift of -40 is upwards.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("robot", Palette.Red, Palette.Yellow),
        new Change.Reshaped(Rings(Palette.Navy)),
        new Change.Missing("topblock"),
        new Change.Recoloured("wagon", Palette.Teal, Palette.Navy),
        new Change.Moved("ball", 0, -40),
    ];

    /// <summary>
    /// The light colours just the bulb on the antenna. No other part is given red, so swapping red
    /// for yellow alters the bulb alone.
    /// </summary>
    private static Item Robot(SKColor light) => Item.Of("robot",
        Line(Stroke(5, (600, 130), (600, 104))),
        Solid(Circle(600, 100, 11), light),
        Solid(Rect(566, 130, 68, 52, 10), Palette.Grey),
        Flat(Circle(586, 154, 7), Palette.Navy), Flat(Circle(614, 154, 7), Palette.Navy),
        Solid(Rect(560, 184, 80, 66, 10), Palette.Grey),
        Solid(Rect(582, 200, 36, 22, 5), Palette.Blue));

    /// <summary>
    /// The key stays "rings" whatever the colour, which lets a navy version stand in for the yellow
    /// one. The outer rings keep their red and teal.
    /// </summary>
    private static Item Rings(SKColor middle) => Item.Of("rings",
        Solid(Rect(744, 150, 12, 100, 6), Palette.Wood),
        Solid(Ellipse(750, 236, 54, 14), Palette.Red),
        Solid(Ellipse(750, 212, 44, 13), middle),
        Solid(Ellipse(750, 190, 34, 12), Palette.Teal),
        Solid(Circle(750, 160, 14), Palette.Wood));

    /// <summary>
    /// The legs start at y = 480, inside the body ellipse that reaches down to 510, and come before
    /// it in the list so that the body hides their tops.
    /// </summary>
    private static Item Horse() => Item.Of("horse",
        Solid(Curve(12, (110, 570), (250, 620), (390, 570)), Palette.DarkWood),
        Solid(Rect(170, 480, 16, 112, 6), Palette.DarkWood), Solid(Rect(320, 480, 16, 112, 6), Palette.DarkWood),
        Solid(Curve(16, (340, 430), (380, 460), (370, 500)), Palette.Cream),
        Solid(Ellipse(250, 460, 110, 50), Palette.White),
        Solid(Rect(126, 340, 46, 110, 22), Palette.White),
        Solid(Curve(16, (166, 330), (184, 380), (172, 430)), Palette.Orange),
        Solid(Ellipse(130, 340, 58, 34), Palette.White),
        Flat(Circle(112, 332, 6), Outline),
        Solid(Rect(220, 410, 70, 22, 8), Palette.Red));

    /// <summary>
    /// The key is "wagon" although the item holds the engine too. The engine is red and the
    /// parameter colours the wagon's two shapes, so recolouring teal leaves the engine as it is.
    /// The coupling fills the gap from x = 280, where the engine ends, to 300, where the wagon
    /// begins.
    /// </summary>
    private static Item Train(SKColor wagon) => Item.Of("wagon",
        Solid(Rect(120, 660, 160, 50, 8), Palette.Red), Solid(Rect(220, 610, 60, 50, 8), Palette.Red), Solid(Rect(140, 630, 26, 30, 6), Palette.DarkGrey),
        Solid(Rect(300, 660, 150, 50, 8), wagon), Solid(Rect(320, 650, 110, 14, 6), wagon),
        Line(Stroke(6, (280, 686), (300, 686))),
        Solid(Circle(155, 720, 18), Outline), Solid(Circle(245, 720, 18), Outline), Solid(Circle(335, 720, 18), Outline), Solid(Circle(415, 720, 18), Outline));
}
