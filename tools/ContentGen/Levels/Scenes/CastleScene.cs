/*
 * Describes a spot-the-difference picture of a castle: Items lists the unchanged picture from back
 * to front, and Changes lists the edits by item key. The small builders below return single items,
 * so that one roof, one flag or the wing can change without touching its neighbours. Gate is
 * called from both lists, closed in the picture and open in the change. The castle's parts share
 * fixed numbers, above all the tower centres at x = 245 and x = 595, so moving a tower means
 * moving its roof, flag and window too.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A fairy-tale castle with two towers, flags and a gate, and a friendly dragon on the hill beside it.</summary>
internal sealed class CastleScene : DifferenceScene
{
    private static readonly SKColor Stone = Hex(0xC9CDD6);

    public override string Theme => "a fairy-tale castle";

    public override (string English, string Vietnamese) Hint => ("Look at the towers, the gate and the dragon.", "Hãy nhìn các tòa tháp, cổng thành và chú rồng.");

    /// <summary>
    /// Flags come before roofs, so that a roof's peak at y = 90 covers the foot of the pole, which
    /// reaches y = 100. The roofs come after the towers and hang 10 over their tops, from 180 to
    /// 190. The wing comes last to lie over the dragon's back.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", Palette.Sky, 0, 0, 1016, 470),
        Sun("sun", 900, 90, 40),
        Cloud("cloud1", 110, 120, 0.8f),
        Cloud("cloud2", 440, 60, 0.6f),
        Item.Of("hills", Solid(Ellipse(200, 480, 320, 70), Palette.DarkGrass), Solid(Ellipse(840, 470, 300, 110), Palette.DarkGrass)),
        Area("grass", Palette.Grass, 0, 460, 1016, 316),
        Tree("tree", 80, 560, 0.9f, Palette.Leaf),
        Flag("flag1", 245),
        Flag("flag2", 595),
        Item.Of("wall", Solid(Union(Rect(260, 250, 320, 270, 4), Rect(270, 226, 40, 30, 4), Rect(350, 226, 40, 30, 4), Rect(430, 226, 40, 30, 4), Rect(510, 226, 40, 30, 4)), Stone)),
        Item.Of("towers", Solid(Rect(200, 180, 90, 340, 6), Stone), Solid(Rect(550, 180, 90, 340, 6), Stone),
            Solid(Rect(232, 250, 26, 44, 13), Outline), Solid(Rect(582, 250, 26, 44, 13), Outline)),
        Roof("roof1", 245, Palette.Purple),
        Roof("roof2", 595, Palette.Purple),
        Item.Of("shield", Solid(Circle(420, 300, 30), Palette.Yellow), Solid(Star(420, 300, 18, 8), Palette.Red)),
        Gate(open: false),
        Item.Of("path", Flat(Polygon(0, (370, 520), (470, 520), (540, 776), (300, 776)), Palette.Sand)),
        Dragon(),
        Wing("wing"),
    ];

    /// <summary>
    /// The first colour given for the roof must be the one that Items passes to Roof, since it says
    /// which colour is to be replaced.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Recoloured("roof1", Palette.Purple, Palette.Yellow),
        new Change.Missing("wing"),
        new Change.Missing("flag2"),
        new Change.Reshaped(Gate(open: true)),
        new Change.Missing("shield"),
    ];

    private static Item Roof(string key, float x, SKColor colour) => Item.Of(key, Solid(Polygon(6, (x - 60, 190), (x, 90), (x + 60, 190)), colour));

    private static Item Flag(string key, float x) => Item.Of(key, Solid(Rect(x - 3, 40, 6, 60, 3), Palette.DarkGrey), Solid(Polygon(3, (x + 3, 42), (x + 48, 56), (x + 3, 70)), Palette.Red));

    /// <summary>
    /// Rectangle and circle join into an arch 100 wide with its top at y = 380. The side bars start
    /// lower than the middle one to stay inside the curve: at x = 395 the arch's edge is near y =
    /// 387, so the bar starts at 395, against 382 in the middle.
    /// </summary>
    private static Item Gate(bool open) => open
        ? Item.Of("gate", Solid(Union(Rect(370, 430, 100, 90), Circle(420, 430, 50)), Outline), Solid(Rect(382, 500, 76, 20), Palette.Wood))
        : Item.Of("gate", Solid(Union(Rect(370, 430, 100, 90), Circle(420, 430, 50)), Palette.DarkWood),
            Line(Stroke(6, (395, 395), (395, 520))), Line(Stroke(6, (420, 382), (420, 520))), Line(Stroke(6, (445, 395), (445, 520))), Line(Stroke(6, (372, 450), (468, 450))));

    /// <summary>
    /// Tail and neck begin inside the body's ellipse, and the neck ends inside the head's, so no
    /// joint shows a gap.
    /// </summary>
    private static Item Dragon() => Item.Of("dragon",
        Solid(Curve(26, (880, 560), (960, 560), (980, 490)), Palette.Leaf),
        Solid(Ellipse(830, 530, 90, 56), Palette.Leaf),
        Flat(Ellipse(820, 548, 56, 30), Palette.Yellow),
        Solid(Curve(34, (780, 510), (740, 470), (740, 420)), Palette.Leaf),
        Solid(Ellipse(730, 400, 46, 36), Palette.Leaf),
        Solid(Polygon(3, (720, 368), (730, 340), (744, 368)), Palette.Yellow),
        Solid(Polygon(3, (748, 372), (762, 346), (770, 380)), Palette.Yellow),
        Flat(Circle(712, 392, 6), Outline),
        Line(Curve(4, (696, 412), (708, 420), (720, 414))),
        Solid(Ellipse(790, 586, 22, 14), Palette.Leaf), Solid(Ellipse(870, 586, 22, 14), Palette.Leaf));

    private static Item Wing(string key) => Item.Of(key, Solid(Polygon(6, (800, 490), (830, 380), (870, 420), (900, 400), (890, 490)), Palette.Purple));
}
