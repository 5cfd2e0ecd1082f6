/*
 * Draws a snowy day and lists five changes for its second version: two things disappear, two
 * change colour and one is added. Parts that have to change alone are separate items with their
 * own keys, such as the hat apart from the snowman and the window panes apart from the cottage.
 * Items runs from the sky forward to the sled, so each thing covers what stands behind it. Changes
 * depends on those keys and on the exact colours used there.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A snowy day: a snowman with hat and scarf, fir trees under snow, a cottage with a lit window and a sled.</summary>
internal sealed class WinterScene : DifferenceScene
{
    private static readonly SKColor WinterSky = Hex(0xCFE3F2);
    private static readonly SKColor Snow = Hex(0xF6FAFD);
    /// <summary>
    /// Slightly darker than Snow, which keeps the distant hills distinct from the ground in front.
    /// </summary>
    private static readonly SKColor SnowShade = Hex(0xDCE8F2);

    public override string Theme => "a snowy day";

    /// <summary>
    /// Points to the hat, the missing fir and the cottage window; the sled and the snowballs are
    /// left unmentioned.
    /// </summary>
    public override (string English, string Vietnamese) Hint => ("Look at the snowman, the trees and the cottage.", "Hãy nhìn người tuyết, những cái cây và ngôi nhà nhỏ.");

    /// <summary>
    /// The sky ends at y = 420 and the snow starts at 430. The two hills, which overlap in the
    /// middle, fill that strip across the full width, so moving or shrinking them can open a gap.
    /// The snow then hides their lower halves. The snowman's head is a whole circle reaching up to
    /// 288 under the hat brim at 282 to 298, so it still looks complete once the hat is gone.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("sky", WinterSky, 0, 0, 1016, 420),
        Cloud("cloud", 470, 80, 0.8f),
        Item.Of("hills", Solid(Ellipse(250, 450, 400, 80), SnowShade), Solid(Ellipse(820, 440, 320, 70), SnowShade)),
        Area("snow", Snow, 0, 430, 1016, 346),
        Pine("pine1", 90, 470, 0.9f, Palette.DarkLeaf, snow: true),
        Pine("pine2", 200, 490, 1.05f, Palette.DarkLeaf, snow: true),
        Pine("pine3", 960, 500, 0.85f, Palette.DarkLeaf, snow: true),
        Item.Of("cottage", Solid(Rect(800, 150, 32, 80, 4), Palette.DarkRed), Solid(Rect(620, 260, 240, 210, 6), Palette.Wood),
            Solid(Polygon(6, (600, 270), (740, 170), (880, 270)), Palette.DarkRed), Flat(Polygon(6, (616, 262), (740, 176), (864, 262), (740, 200)), Palette.White),
            Solid(Rect(720, 380, 50, 90, 8), Palette.DarkWood)),
        CottageWindow(Palette.Yellow),
        Item.Of("snowman", Solid(Circle(400, 570, 90), Palette.White), Solid(Circle(400, 440, 64), Palette.White), Solid(Circle(400, 338, 50), Palette.White),
            Flat(Circle(400, 420, 7), Outline), Flat(Circle(400, 450, 7), Outline), Flat(Circle(400, 480, 7), Outline),
            Flat(Circle(382, 328, 6), Outline), Flat(Circle(418, 328, 6), Outline), Solid(Polygon(2, (398, 340), (440, 352), (398, 356)), Palette.Orange),
            Line(Stroke(6, (340, 430), (280, 380))), Line(Stroke(6, (460, 430), (520, 385)))),
        Item.Of("scarf", Solid(Rect(350, 376, 100, 24, 12), Palette.Red), Solid(Rect(420, 384, 24, 64, 10), Palette.Red)),
        Item.Of("hat", Solid(Rect(356, 282, 88, 16, 8), Outline), Solid(Rect(370, 232, 60, 56, 6), Outline), Flat(Rect(370, 270, 60, 10), Palette.Red)),
        Item.Of("sled", Solid(Rect(740, 640, 200, 36, 14), Palette.Red), Line(Curve(7, (730, 700), (840, 712), (950, 690))), Line(Stroke(6, (770, 676), (770, 700))), Line(Stroke(6, (910, 676), (910, 698)))),
    ];

    /// <summary>
    /// Yellow and red must equal the colours that Items gives the window and the sled. The
    /// snowballs also name "snow", the key of the ground item, so renaming that item means changing
    /// it here as well.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("hat"),
        new Change.Missing("pine2"),
        new Change.Recoloured("window", Palette.Yellow, Palette.Navy),
        new Change.Recoloured("sled", Palette.Red, Palette.Navy),
        new Change.Added(Item.Of("snowballs", Solid(Circle(120, 690, 34), Palette.White), Solid(Circle(180, 700, 28), Palette.White), Solid(Circle(150, 650, 26), Palette.White)), "snow"),
    ];

    /// <summary>
    /// Both panes belong to one item and share the glow colour, so a single recolouring darkens
    /// them together. The white bars are separate shapes laid over the glass and keep their colour:
    /// the upright at 675, 6 wide, is centred in the pane from 648 to 708.
    /// </summary>
    private static Item CottageWindow(SKColor glow) => Item.Of("window",
        Solid(Rect(648, 300, 60, 56, 8), glow), Flat(Rect(675, 300, 6, 56), Palette.White), Flat(Rect(648, 325, 60, 6), Palette.White),
        Solid(Rect(786, 300, 60, 56, 8), glow), Flat(Rect(813, 300, 6, 56), Palette.White), Flat(Rect(786, 325, 60, 6), Palette.White));
}
