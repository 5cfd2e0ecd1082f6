using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A garden pond with a locked chest on its bank and the chest's key lying on the bottom among stones: this catch is no
/// fish but the key, and once hooked it flies into the lock and the lid opens.
/// </summary>
internal sealed class LostKeyPondScene : PlayScene
{
    private const float TipX = 700, TipY = 640;
    private const float ChestX = 230, ChestY = 960;

    // Where the hook hangs still below the tip: the line's spring and gravity hold it there.
    private const float HookDrop = 840;

    public override string Theme => "fish the lost key out of the pond, and the chest on the bank opens";

    public override string Mechanic => "Fishing";

    public override (string English, string Vietnamese) Instruction => ("The chest's key fell in the pond! Fish it out!", "Chìa khóa rương rơi xuống ao! Hãy câu nó lên!");

    public override (string English, string Vietnamese) Hint => ("The key lies on the bottom, on the left.", "Chìa khóa nằm dưới đáy ao, bên trái.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1000),
        Cloud("cloud1", 350, 260, 1.2f),
        Area("lawn", Palette.Grass, 0, 880, Width, 1320),
        Item.Of("pond", Solid(Ellipse(640, 1320, 640, 330), Palette.Water), Flat(Ellipse(640, 1400, 520, 220), Palette.DeepWater)),
        Item.Of("stones", Solid(Ellipse(620, 1520, 60, 34), Palette.Grey), Solid(Ellipse(900, 1500, 50, 30), Palette.DarkGrey), Solid(Ellipse(160, 1380, 44, 26), Palette.Grey)),
        Fish.Of("goldfish", 930, 1280, 0.6f, Palette.Orange, Palette.Red, Fish.Pattern.Plain),
        Item.Of("lily", Solid(Circle(1000, 1090, 60), Palette.Leaf), Solid(Circle(1010, 1080, 16), Palette.Pink)),
        Item.Of("chest", Solid(Rect(ChestX - 120, ChestY - 70, 240, 140, 12), Palette.Wood), Solid(Rect(ChestX - 130, ChestY - 130, 260, 70, 26), Palette.DarkWood), Solid(Rect(ChestX - 28, ChestY - 80, 56, 60, 8), Palette.Yellow), Flat(Circle(ChestX, ChestY - 55, 9), Outline)),
        Item.Of("rod", Solid(Stroke(14, (1000, 930), (TipX, TipY)), Palette.DarkWood), Solid(Circle(970, 885, 22), Palette.Grey)),
        Tree("tree", 1120, 900, 1.5f, Palette.Leaf),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Anchor("Tip", TipX, TipY),
        PlayActor.Drawn(Hook(TipX, TipY + HookDrop)),
        PlayActor.Drawn(Key("Key", 330, 1480)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Lock", ChestX, ChestY - 50)];

    // Hooked, the key flies to the chest's lock and shrinks into it.
    public override string Play(string templatePrefix) => CatchOnHook("Key", 1.6f, 1.2f, "Lock", 0.4f, 0.8f, []);

    private static Item Key(string key, float x, float y) => Item.Of(key,
        Solid(Circle(x - 60, y, 40), Palette.Yellow),
        Flat(Circle(x - 60, y, 16), Palette.DeepWater),
        Solid(Union(Rect(x - 24, y - 12, 120, 24, 8), Rect(x + 56, y, 20, 40, 4), Rect(x + 84, y, 16, 30, 4)), Palette.Yellow));
}
