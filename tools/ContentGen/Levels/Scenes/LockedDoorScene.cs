using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A garden door shut with a big padlock, and its key lying on the path: drag the key into the lock.</summary>
internal sealed class LockedDoorScene : PlayScene
{
    private const float LockX = 620, LockY = 900;

    // The HUD's lower panel covers the bottom quarter of the screen: the wall, the door and the path stand above it.
    private const float Lift = -150;

    // How far right of the key's middle its bit is.
    private const float KeyBit = 125;

    public override string Theme => "drag the key into the padlock of the garden door";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Drag the key into the lock!", "Kéo chiếc chìa khóa vào ổ khóa!");

    public override (string English, string Vietnamese) Hint => ("The lock has a little keyhole.", "Ổ khóa có một lỗ nhỏ.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1400),
        Cloud("cloud1", 220, 360, 1.3f),
        Cloud("cloud2", 1010, 300, 1f),
        Area("grass", Palette.Grass, 0, 1350, Width, 850),
        .. Raised().Select(i => i.Translated(0, Lift)),
        Padlock(),
    ];

    private static IEnumerable<Item> Raised() =>
    [
        Item.Of("wall", Solid(Rect(-20, 560, 1280, 960, 0), Hex(0xE8C9A0)), Flat(Rect(-20, 560, 1280, 30), Hex(0xD2AE82))),
        Item.Of("bricks", Bricks().ToArray()),
        Item.Of("door", Solid(Union(Rect(380, 700, 480, 820, 20), Circle(620, 720, 240)), Palette.Wood),
            Flat(Rect(420, 760, 16, 740), Palette.DarkWood), Flat(Rect(530, 560, 16, 940), Palette.DarkWood),
            Flat(Rect(694, 560, 16, 940), Palette.DarkWood), Flat(Rect(804, 760, 16, 740), Palette.DarkWood)),
        Item.Of("path", Solid(Polygon(20, (470, 1520), (770, 1520), (1000, 2220), (240, 2220)), Palette.Sand)),
        Bush("bush1", 200, 1560, 2.2f, Palette.Leaf),
        Bush("bush2", 1060, 1570, 2f, Palette.DarkLeaf),
        Flower("flower1", 110, 1700, 1.5f, Palette.Pink),
        Flower("flower2", 1130, 1760, 1.4f, Palette.Yellow),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [PlayActor.Drawn(Key(620, 1580))];

    // The key stands at the middle of its drawing: there, its bit is in the keyhole.
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Lock", LockX - KeyBit, LockY + 60)];

    public override string Setup => DragSetup("Key");

    // A drop anywhere but the lock glides the key back to the path.
    public override string Play(string templatePrefix) => """
        level:Add(f:DragOrder("Key", 0.2, "Lock", 1.4, 1.4))
        level:Add(f:AllowDrag("Key", false, false, false))

        """;

    private static IEnumerable<Shape> Bricks()
    {
        for (int row = 0; row < 9; row++)
        {
            for (int col = -1; col < 9; col++)
            {
                float x = col * 160 + (row % 2) * 80, y = 620 + row * 100;
                yield return Flat(Rect(x + 6, y, 148, 86, 10), Hex(0xDDB98E));
            }
        }
    }

    private static Item Padlock() => Item.Of("padlock",
        Solid(Union(Rect(LockX - 70, LockY - 130, 26, 140, 13), Rect(LockX + 44, LockY - 130, 26, 140, 13), Curve(26, (LockX - 57, LockY - 120), (LockX, LockY - 230), (LockX + 57, LockY - 120))), Palette.Grey),
        Solid(Rect(LockX - 110, LockY - 20, 220, 190, 30), Palette.Yellow),
        Flat(Rect(LockX - 90, LockY, 26, 150, 13), Palette.Shine),
        Solid(Circle(LockX, LockY + 40, 24), Outline),
        Flat(Polygon(3, (LockX - 12, LockY + 48), (LockX + 12, LockY + 48), (LockX + 16, LockY + 110), (LockX - 16, LockY + 110)), Outline));

    private static Item Key(float x, float y) => Item.Of("Key",
        Solid(Union(Circle(x - 110, y, 56), Rect(x - 70, y - 16, 230, 32, 12), Rect(x + 90, y, 26, 58, 8), Rect(x + 136, y, 26, 44, 8)), Palette.Orange),
        Solid(Circle(x - 110, y, 24), Palette.Sand),
        Flat(Circle(x - 132, y - 24, 12), Palette.Shine));
}
