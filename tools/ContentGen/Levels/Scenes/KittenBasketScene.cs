using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A garden with a fence, flower pots and a wicker basket low on the left, all under the silver cover; the kitten sits
/// in the basket, far from where the present of the first rubbing level was, so the player has to look about.
/// </summary>
internal sealed class KittenBasketScene : PlayScene
{
    private const float KittenX = 330, KittenY = 1160;

    public override string Theme => "rub away the silver cover to find the kitten sitting in the garden basket";

    public override string Mechanic => "Erase";

    public override (string English, string Vietnamese) Instruction => ("Rub away the cover to find the kitten!", "Cào lớp phủ để tìm chú mèo con!");

    public override (string English, string Vietnamese) Hint => ("The kitten sits in a basket at the bottom left.", "Chú mèo con ngồi trong giỏ ở góc dưới bên trái.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1200),
        Sun("sun", 1020, 336, 80),
        Cloud("cloud1", 300, 300, 1.3f),
        Item.Of("fence", Fence().ToArray()),
        Area("grass", Palette.Grass, 0, 1200, Width, 1000),
        Tree("tree", 980, 1230, 2.2f, Palette.Leaf),
        Flower("flower1", 700, 1300, 1.5f, Palette.Red),
        Flower("flower2", 860, 1450, 1.4f, Palette.Yellow),
        Flower("flower3", 1060, 1380, 1.5f, Palette.Purple),
        Cat.Sitting("kitten", KittenX, KittenY, Palette.Orange, Palette.Cream),
        Item.Of("basket", Solid(Polygon(16, (KittenX - 190, KittenY + 60), (KittenX + 190, KittenY + 60), (KittenX + 150, KittenY + 260), (KittenX - 150, KittenY + 260)), Palette.Wood),
            Line(Stroke(6, (KittenX - 170, KittenY + 130), (KittenX + 170, KittenY + 130))),
            Line(Stroke(6, (KittenX - 160, KittenY + 195), (KittenX + 160, KittenY + 195))),
            Solid(Rect(KittenX - 205, KittenY + 40, 410, 40, 20), Palette.DarkWood)),
        Butterfly("butterfly", 620, 980, 1.6f, Palette.Pink),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [];

    // The area to rub clean must stay in sight.
    public override IReadOnlyList<SkiaSharp.SKRect> Sights() => [UnitsAround(KittenX, KittenY + 40, 3, 3)];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Kitten", KittenX, KittenY + 40)];

    // The level ends when the 3 x 3 units around the kitten's head and the basket's rim have been rubbed clean.
    public override string Play(string templatePrefix) => """
        level:Add(f:EraseGame("Cover", 0.6, "Kitten", 3, 3, 3, 3))

        """;

    private static IEnumerable<Shape> Fence()
    {
        yield return Flat(Rect(0, 960, Width, 36), Palette.White);
        yield return Flat(Rect(0, 1100, Width, 36), Palette.White);
        for (float x = 20; x < Width; x += 120)
        {
            yield return Solid(Polygon(6, (x, 1200), (x, 900), (x + 40, 860), (x + 80, 900), (x + 80, 1200)), Palette.White);
        }
    }
}
