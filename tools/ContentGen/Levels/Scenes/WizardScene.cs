/*
 * Composes a wizard's study at night and the five changes that give its second version. Potion
 * draws one bottle per call at a fixed height, while Hat and Cat take a flag that selects one of
 * two states under an unchanged key. Items calls them with the starting state and Changes with the
 * opposite one. The other changes look up items by key, so the flame and each book are items of
 * their own and can disappear without altering the candle or the bookcase.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A wizard's study at night: a bubbling cauldron, potions, books, a crystal ball by a candle, a hat and a cat.</summary>
internal sealed class WizardScene : DifferenceScene
{
    private static readonly SKColor StudyWall = Hex(0x6A5A9C);
    private static readonly SKColor StudyFloor = Hex(0x8C6A56);
    private static readonly SKColor NightSky = Hex(0x2E3B6B);
    /// <summary>
    /// Shared by the surface in the cauldron and the three bubbles above it, so the liquid matches.
    /// </summary>
    private static readonly SKColor Brew = Hex(0x8EE07A);

    public override string Theme => "a wizard's study";

    /// <summary>
    /// The shelves cover two changes, a potion and a book, and the candle and the cat one each. The
    /// star missing from the hat goes unmentioned.
    /// </summary>
    public override (string English, string Vietnamese) Hint => ("Look closely at the candle, the shelves and the cat.", "Hãy nhìn kỹ cây nến, các kệ và con mèo.");

    /// <summary>
    /// Several shapes are fitted by arithmetic. The window arch joins a rectangle 180 wide to a
    /// circle of radius 90, and the inner arch is 16 smaller all round, which leaves an even frame.
    /// The moon is a circle with a second one, shifted up and to the right, cut out of it. Upper
    /// books end at y = 236 (140 + 96, 156 + 80) and lower ones at 414, the floors of their
    /// compartments, so a taller book needs a smaller y. The fire precedes the cauldron, which
    /// hides the tips of the flames.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Area("wall", StudyWall, 0, 0, 1016, 540),
        Area("floor", StudyFloor, 0, 540, 1016, 236),
        Item.Of("window", Solid(Union(Rect(80, 140, 180, 170, 6), Circle(170, 140, 90)), Palette.DarkWood), Solid(Union(Rect(96, 140, 148, 154, 4), Circle(170, 140, 74)), NightSky),
            Solid(Circle(200, 120, 30).Op(Circle(214, 108, 26), SKPathOp.Difference), Palette.Yellow), Solid(Star(128, 200, 12, 5), Palette.Yellow)),
        Item.Of("shelf", Solid(Rect(320, 200, 240, 16, 6), Palette.DarkWood)),
        Potion("potion1", 370, Palette.Teal),
        Potion("potion2", 440, Palette.Pink),
        Potion("potion3", 510, Palette.Yellow),
        Item.Of("bookcase", Solid(Rect(720, 70, 250, 360, 8), Palette.DarkWood), Solid(Rect(736, 86, 218, 150, 4), Hex(0x4A3A2E)), Solid(Rect(736, 250, 218, 164, 4), Hex(0x4A3A2E))),
        Book("book1", 750, 140, 30, 96, Palette.Red),
        Book("book2", 784, 156, 26, 80, Palette.Blue),
        Book("book3", 814, 130, 34, 106, Palette.Yellow),
        Book("book4", 852, 150, 26, 86, Palette.Teal),
        Book("book5", 750, 318, 34, 96, Palette.Purple),
        Book("book6", 788, 330, 28, 84, Palette.Orange),
        Item.Of("scroll", Solid(Rect(860, 370, 80, 44, 20), Palette.Cream)),
        Item.Of("table", Solid(Rect(560, 470, 200, 20, 8), Palette.Wood), Solid(Rect(580, 490, 16, 90, 6), Palette.Wood), Solid(Rect(724, 490, 16, 90, 6), Palette.Wood)),
        Item.Of("ball", Solid(Rect(676, 452, 52, 20, 6), Palette.DarkWood), Solid(Circle(702, 416, 38), Hex(0xC7B3E8)), Flat(Circle(690, 402, 10), Palette.Shine)),
        Item.Of("candle", Solid(Rect(604, 410, 24, 60, 6), Palette.Cream)),
        Item.Of("flame", Solid(Polygon(6, (604, 404), (616, 366), (628, 404)), Palette.Orange), Flat(Circle(616, 396, 5), Palette.Yellow)),
        Item.Of("fire", Solid(Polygon(4, (430, 680), (460, 630), (490, 680)), Palette.Orange), Solid(Polygon(4, (500, 680), (530, 620), (560, 680)), Palette.Orange), Solid(Rect(410, 676, 180, 18, 9), Palette.DarkWood)),
        Item.Of("cauldron", Solid(Union(Ellipse(500, 600, 100, 70), Rect(400, 540, 200, 20, 10)), Outline), Flat(Ellipse(500, 552, 90, 12), Brew),
            Solid(Circle(470, 520, 14), Brew), Solid(Circle(520, 500, 10), Brew), Solid(Circle(548, 526, 8), Brew)),
        Item.Of("stand", Solid(Rect(868, 560, 14, 130, 6), Palette.DarkWood), Solid(Ellipse(875, 694, 50, 12), Palette.DarkWood)),
        Hat(star: true),
        Item.Of("broom", Solid(Rect(968, 360, 12, 300, 6), Palette.Wood), Solid(Polygon(6, (950, 650), (998, 650), (1010, 740), (938, 740)), Palette.Sun)),
        Cat(awake: true),
    ];

    /// <summary>
    /// Pink must stay the liquid colour of "potion2" in Items for the swap to have something to
    /// replace. Taking out "book2" leaves a visible space between its neighbours, from x = 780 to
    /// 814.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("flame"),
        new Change.Recoloured("potion2", Palette.Pink, Palette.DarkRed),
        new Change.Missing("book2"),
        new Change.Reshaped(Cat(awake: false)),
        new Change.Reshaped(Hat(star: false)),
    ];

    /// <summary>
    /// Only x varies, because the heights are set for the shelf at y = 200: the round flask ends at
    /// 176 + 22 = 198. The liquid comes last and is smaller than the flask, which leaves a rim of
    /// glass around it.
    /// </summary>
    private static Item Potion(string key, float x, SKColor liquid) => Item.Of(key,
        Solid(Rect(x - 7, 134, 14, 20, 4), Palette.Wood),
        Solid(Union(Circle(x, 176, 22), Rect(x - 9, 148, 18, 20, 4)), Palette.Glass),
        Flat(Circle(x, 180, 16), liquid));

    /// <summary>
    /// The brim is centred on x = 875 at y = 560, the middle and top of the stand's pole, so the
    /// hat and the "stand" item must be moved together.
    /// </summary>
    private static Item Hat(bool star)
    {
        var shapes = new List<Shape>
        {
            Solid(Ellipse(875, 560, 70, 16), Palette.Navy),
            Solid(Polygon(6, (830, 556), (900, 420), (920, 556)), Palette.Navy),
        };
        // The star is the sole difference between the two states.
        if (star)
        {
            shapes.Add(Solid(Star(880, 516, 18, 8), Palette.Yellow));
        }
        return new Item("hat", shapes);
    }

    /// <summary>
    /// The body, ears and nose are the same in both states, so waking or sleeping shows in the eyes
    /// alone.
    /// </summary>
    private static Item Cat(bool awake)
    {
        SKColor fur = Hex(0x4A4458);
        var shapes = new List<Shape>
        {
            Solid(Curve(14, (200, 690), (270, 690), (260, 620)), fur),
            Solid(Ellipse(170, 660, 64, 50), fur),
            Solid(Polygon(3, (120, 560), (128, 520), (152, 552)), fur),
            Solid(Polygon(3, (200, 560), (192, 520), (168, 552)), fur),
            Solid(Ellipse(160, 580, 46, 40), fur),
            Flat(Polygon(2, (154, 590), (166, 590), (160, 598)), Palette.Pink),
        };
        // Open eyes need two passes, the yellow ovals first and then the narrow pupils on top; in
        // the reverse order the pupils would be covered.
        if (awake)
        {
            shapes.Add(Solid(Ellipse(144, 574, 10, 12), Palette.Yellow));
            shapes.Add(Solid(Ellipse(176, 574, 10, 12), Palette.Yellow));
            shapes.Add(Flat(Ellipse(144, 574, 3, 9), Outline));
            shapes.Add(Flat(Ellipse(176, 574, 3, 9), Outline));
        }
        else
        {
            // Each closed lid spans 20 pixels, from 134 to 154, the same width as the open eye it
            // replaces. Its middle point lies 8 lower than its ends, so the lid sags.
            shapes.Add(Flat(Curve(4, (134, 574), (144, 582), (154, 574)), Palette.Grey));
            shapes.Add(Flat(Curve(4, (166, 574), (176, 582), (186, 574)), Palette.Grey));
        }
        return new Item("cat", shapes);
    }
}
