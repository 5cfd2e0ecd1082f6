using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A beach with a big treasure chest half in the sand, all under the silver cover: this time the whole wide chest has
/// to be rubbed clean, not just a spot, before the level ends.
/// </summary>
internal sealed class BeachTreasureScene : PlayScene
{
    private const float ChestX = 620, ChestY = 1180;

    public override string Theme => "rub the silver cover off the whole wide treasure chest on the beach";

    public override string Mechanic => "Erase";

    public override (string English, string Vietnamese) Instruction => ("Rub away the cover to uncover the whole treasure chest!", "Cào lớp phủ để lộ ra cả rương kho báu!");

    public override (string English, string Vietnamese) Hint => ("The chest is big and lies in the middle: rub all of it.", "Cái rương to nằm ở giữa: hãy cào hết nó.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 800),
        Sun("sun", 200, 336, 80),
        Cloud("cloud1", 900, 330, 1.2f),
        Item.Of("sea", Flat(Rect(0, 800, Width, 200), Palette.Water), Line(Curve(5, (700, 880), (760, 860), (820, 880)))),
        Item.Of("beach", Solid(Polygon(30, (-20, 980), (Width + 20, 960), (Width + 20, 2200), (-20, 2200)), Palette.Sand)),
        Item.Of("chest",
            Solid(Rect(ChestX - 260, ChestY - 60, 520, 200, 14), Palette.Wood),
            Solid(Rect(ChestX - 270, ChestY - 180, 540, 130, 40), Palette.DarkWood),
            Flat(Rect(ChestX - 200, ChestY - 180, 30, 320), Palette.Yellow),
            Flat(Rect(ChestX + 170, ChestY - 180, 30, 320), Palette.Yellow),
            Solid(Rect(ChestX - 40, ChestY - 80, 80, 90, 12), Palette.Yellow),
            Flat(Circle(ChestX, ChestY - 40, 12), Outline)),
        Item.Of("sandHeap", Solid(Puff((ChestX - 200, ChestY + 165, 110), (ChestX, ChestY + 170, 135), (ChestX + 200, ChestY + 165, 110)), Palette.Sand)),
        Item.Of("shell", Solid(Polygon(10, (180, 1450), (260, 1450), (220, 1390)), Palette.Pink)),
        Item.Of("starfish", Solid(Star(1040, 1460, 60, 26), Palette.Orange)),
        Item.Of("bucket", Solid(Polygon(8, (880, 1300), (990, 1300), (975, 1400), (895, 1400)), Palette.Red), Line(Curve(5, (885, 1305), (935, 1235), (985, 1305)))),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [];

    // The area to rub clean must stay in sight.
    public override IReadOnlyList<SkiaSharp.SKRect> Sights() => [UnitsAround(ChestX, ChestY - 40, 5, 3)];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Chest", ChestX, ChestY - 40)];

    // A wide box of 5 x 3 units over the chest, every part of which has to be rubbed.
    public override string Play(string templatePrefix) => """
        level:Add(f:EraseGame("Cover", 0.6, "Chest", 5, 3, 5, 3))

        """;
}
