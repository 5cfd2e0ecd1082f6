/*
 * Paints a party room with a present on a wall shelf and lets the player rub a cover away to
 * uncover it. There are no actors: the present is part of Background, and Play names the Gift
 * point as the middle of the area to clear. Sights marks out an area of the same size round the
 * same centre, so the two sizes should be changed together.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A party table with a present on it, all of it under a silver scratch cover: rub the cover away to find the present.</summary>
internal sealed class HiddenGiftScene : PlayScene
{
    // Off the middle of the screen, where the brush may touch the cover before any finger does.
    private const float GiftX = 860, GiftY = 760;

    public override string Theme => "rub away the silver cover to find the present on the party table";

    public override string Mechanic => "Erase";

    public override (string English, string Vietnamese) Instruction => ("Rub away the silver cover to find the present!", "Cào lớp bạc để tìm món quà!");

    public override (string English, string Vietnamese) Hint => ("The present is on the shelf.", "Món quà ở trên kệ.");

    /// <summary>
    /// The shelf takes its height from GiftY, and the box ends at GiftY + 130, exactly on its top.
    /// Its x range of 660 to 1080 is fixed, so a new GiftX means moving the shelf and its brackets
    /// too.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1400),
        Item.Of("bunting", Bunting().ToArray()),
        Area("floor", Palette.Floor, 0, 1400, Width, 800),
        Item.Of("table", Solid(Rect(160, 1290, 920, 60, 14), Palette.Wood), Solid(Rect(220, 1350, 40, 420, 10), Palette.DarkWood), Solid(Rect(980, 1350, 40, 420, 10), Palette.DarkWood)),
        Item.Of("cloth", Solid(Polygon(16, (140, 1280), (1100, 1280), (1060, 1420), (180, 1420)), Palette.Pink)),
        Item.Of("shelf", Solid(Rect(660, GiftY + 130, 420, 36, 10), Palette.DarkWood), Solid(Polygon(4, (700, GiftY + 166), (740, GiftY + 166), (700, GiftY + 220)), Palette.DarkWood), Solid(Polygon(4, (1000, GiftY + 166), (1040, GiftY + 166), (1040, GiftY + 220)), Palette.DarkWood)),
        Item.Of("gift", Solid(Rect(GiftX - 160, GiftY - 100, 320, 230, 16), Palette.Purple),
            Solid(Rect(GiftX - 180, GiftY - 150, 360, 70, 14), Hex(0xC7B3E8)),
            Flat(Rect(GiftX - 24, GiftY - 150, 48, 280), Palette.Yellow),
            Solid(Ellipse(GiftX - 60, GiftY - 185, 60, 36), Palette.Yellow),
            Solid(Ellipse(GiftX + 60, GiftY - 185, 60, 36), Palette.Yellow),
            Solid(Circle(GiftX, GiftY - 175, 26), Palette.Orange)),
        Item.Of("cake", Solid(Rect(240, 1160, 150, 120, 16), Palette.Cream), Flat(Rect(240, 1160, 150, 34), Palette.Pink), Solid(Rect(308, 1100, 14, 60, 6), Palette.Blue), Solid(Circle(315, 1088, 12), Palette.Orange)),
        Item.Of("cup", Solid(Rect(880, 1180, 110, 100, 20), Palette.Teal), Flat(Rect(898, 1196, 16, 60, 8), Palette.Shine)),
        Item.Of("balloon1", Line(Curve(4, (150, 560), (110, 760), (170, 980))), Solid(Ellipse(150, 480, 80, 95), Palette.Red), Flat(Circle(120, 440, 16), Palette.Shine)),
        Item.Of("balloon2", Line(Curve(4, (1090, 620), (1130, 820), (1070, 1020))), Solid(Ellipse(1090, 540, 80, 95), Palette.Yellow), Flat(Circle(1060, 500, 16), Palette.Shine)),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [];

    // The area to rub clean must stay in sight.
    public override IReadOnlyList<SkiaSharp.SKRect> Sights() => [UnitsAround(GiftX, GiftY, 3, 3)];

    /// <summary>
    /// The script finds the present through this point and not through the painted item gift, so
    /// the point has to stay at the centre that the box is drawn from.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Gift", GiftX, GiftY)];

    // The whole screen is covered; the level ends when the 3 x 3 units around the present have been rubbed clean.
    public override string Play(string templatePrefix) => """
        level:Add(f:EraseGame("Cover", 0.6, "Gift", 3, 3, 3, 3))

        """;

    /// <summary>
    /// Yields the string first and the flags after it, so the flags hang in front.
    /// </summary>
    private static IEnumerable<Shape> Bunting()
    {
        yield return Line(Curve(5, (0, 330), (620, 470), (1240, 330)));
        var colours = new[] { Palette.Red, Palette.Yellow, Palette.Teal, Palette.Purple, Palette.Orange };
        for (int i = 0; i < 11; i++)
        {
            // Follows a quadratic curve through the string's three points: the control point lies
            // 140 below the ends, so the string sags by half of that. The first flag, at x = 60,
            // hangs at about y = 343 and the middle one, at x = 620, at y = 400. Flags spaced 112
            // apart end at x = 1180.
            float x = 60 + i * 112, y = 330 + 140 * (1 - (x - 620) * (x - 620) / (620f * 620f)) * 0.5f;
            // The five colours repeat through the remainder, so the sixth flag is red again.
            yield return Solid(Polygon(3, (x - 40, y), (x + 40, y), (x, y + 80)), colours[i % colours.Length]);
        }
    }
}
