/*
 * Describes a night-time room as a back-to-front list of keyed items, and five edits to it for the
 * differing picture. Changes points at items by key, and one key is broader than it sounds:
 * "blanket" is the whole bed. Bed and Teddy build the two composite drawings, and Teddy has to
 * follow Bed in the list to sit on top of it. The moon and stars are items apart from the window,
 * so they can be altered singly.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A bedroom at night: the moon in the window, a bed with a teddy, a lamp, books and a rug.</summary>
internal sealed class BedroomScene : DifferenceScene
{
    private static readonly SkiaSharp.SKColor NightSky = Hex(0x4B4F8C);
    private static readonly SkiaSharp.SKColor WallBlue = Hex(0xCFE0F3);

    public override string Theme => "a bedroom";

    public override (string English, string Vietnamese) Hint => ("Look at the window, the bed and the shelf.", "Hãy nhìn cửa sổ, giường và kệ sách.");

    /// <summary>
    /// The books' y and height add up to 240, the shelf's top: 160 + 80, 170 + 70 and 150 + 90.
    /// Keep that sum when resizing one, or it will float or sink.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("wall", WallBlue, 0, 0, 1016, 560),
        Area("floor", Hex(0xC99A6E), 0, 560, 1016, 216),
        Window("window", 380, 60, 250, 220, Palette.White, NightSky),
        Item.Of("moon", Solid(Circle(450, 125, 30), Palette.Yellow)),
        Item.Of("star1", Solid(Star(560, 110, 14, 6), Palette.Yellow)),
        Item.Of("star2", Solid(Star(590, 232, 12, 5), Palette.Yellow)),
        Item.Of("frame", Solid(Rect(90, 90, 150, 120, 10), Palette.Wood), Solid(Rect(106, 106, 118, 88, 6), Palette.Sky), Solid(Polygon(3, (112, 188), (150, 130), (190, 188)), Palette.Leaf), Solid(Circle(200, 130, 12), Palette.Sun)),
        Item.Of("shelf", Solid(Rect(720, 240, 240, 18, 6), Palette.DarkWood)),
        Book("book1", 740, 160, 30, 80, Palette.Red),
        Book("book2", 772, 170, 26, 70, Palette.Teal),
        Book("book3", 800, 150, 34, 90, Palette.Yellow),
        Item.Of("globe", Solid(Rect(880, 225, 40, 15, 6), Palette.DarkGrey), Solid(Circle(900, 190, 32), Palette.Blue), Flat(Ellipse(890, 180, 14, 10), Palette.Leaf)),
        Bed(),
        Teddy("teddy", 210, 380),
        Item.Of("lamp", Solid(Rect(600, 470, 90, 100, 12), Palette.Wood), Solid(Rect(638, 400, 14, 70, 6), Palette.DarkGrey), Solid(Polygon(6, (605, 405), (685, 405), (665, 330), (625, 330)), Palette.Pink)),
        Item.Of("rug", Solid(Ellipse(760, 690, 200, 45), Palette.Purple), Flat(Ellipse(760, 690, 140, 26), Hex(0xC7B3E8))),
        Item.Of("slippers", Solid(Ellipse(520, 700, 34, 16), Palette.Red), Solid(Ellipse(580, 712, 34, 16), Palette.Red)),
    ];

    /// <summary>
    /// Taking a circle shifted right and up out of the moon leaves a crescent open to the upper
    /// right. The extra book spans 836 to 860, between "book3", ending at 834, and the globe,
    /// starting at 868; its 175 + 65 also gives 240. The slippers move up to 640 and 652, still on
    /// the floor and below the bed.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("star2"),
        new Change.Recoloured("blanket", Palette.Orange, Palette.Navy),
        new Change.Moved("slippers", 0, -60),
        new Change.Reshaped(Item.Of("moon", Solid(Union(Circle(450, 125, 30), Circle(450, 125, 30)).Op(Circle(468, 112, 28), SkiaSharp.SKPathOp.Difference), Palette.Yellow))),
        new Change.Added(Book("book4", 836, 175, 24, 65, Palette.Purple), "book3"),
    ];

    /// <summary>
    /// Orange appears just once here, on the cover, so recolouring "blanket" from Orange leaves the
    /// frame and sheet as they are. The footboard goes last to hide the cover's right end.
    /// </summary>
    private static Item Bed() => Item.Of("blanket",
        Solid(Rect(60, 300, 40, 300, 12), Palette.DarkWood),
        Solid(Rect(80, 430, 470, 120, 20), Palette.White),
        Solid(Rect(130, 460, 430, 110, 24), Palette.Orange),
        Flat(Rect(150, 480, 390, 14, 7), Palette.Shine),
        Solid(Rect(540, 420, 30, 180, 12), Palette.DarkWood));

    /// <summary>
    /// Here x and y are the centre of the head. Ears and body are drawn before it, so it hides
    /// where they join: the body starts at y + 15, while the head reaches y + 48.
    /// </summary>
    private static Item Teddy(string key, float x, float y) => Item.Of(key,
        Solid(Circle(x - 38, y - 40, 20), Palette.Wood),
        Solid(Circle(x + 38, y - 40, 20), Palette.Wood),
        Solid(Ellipse(x, y + 60, 50, 45), Palette.Wood),
        Solid(Circle(x, y, 48), Palette.Wood),
        Solid(Ellipse(x, y + 16, 20, 14), Palette.Cream),
        Flat(Circle(x - 16, y - 8, 6), Outline),
        Flat(Circle(x + 16, y - 8, 6), Outline),
        Flat(Circle(x, y + 10, 6), Outline));
}
