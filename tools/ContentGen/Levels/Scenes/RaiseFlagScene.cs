using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A sandcastle on the beach with a flag at the foot of its pole: the flag slides only up and down the pole, and it
/// stays once it is at the top; let go lower, it slides back down.
/// </summary>
internal sealed class RaiseFlagScene : PlayScene
{
    private const float PoleX = 620, PoleTop = 700, FlagStartY = 1180;

    public override string Theme => "slide the flag up its pole to the top of the sandcastle";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Raise the flag to the very top!", "Kéo lá cờ lên tận đỉnh!");

    public override (string English, string Vietnamese) Hint => ("The flag only slides along its pole: push it up.", "Lá cờ chỉ trượt dọc theo cột: hãy đẩy nó lên.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1300),
        Sun("sun", 1040, 330, 80),
        Cloud("cloud1", 220, 420, 1.2f),
        Area("sea", Palette.Water, 0, 1250, Width, 200),
        Area("sand", Palette.Sand, 0, 1420, Width, 780),
        Item.Of("pole", Solid(Rect(PoleX - 12, PoleTop - 20, 24, 620, 12), Palette.DarkWood), Solid(Circle(PoleX, PoleTop - 30, 22), Palette.Yellow)),
        Item.Of("castle", Solid(Rect(320, 1280, 600, 300, 10), Palette.Wood),
            Solid(Rect(280, 1140, 160, 440, 10), Palette.Wood), Solid(Rect(800, 1140, 160, 440, 10), Palette.Wood),
            Solid(Union(Rect(280, 1100, 40, 50), Rect(340, 1100, 40, 50), Rect(400, 1100, 40, 50)), Palette.Wood),
            Solid(Union(Rect(800, 1100, 40, 50), Rect(860, 1100, 40, 50), Rect(920, 1100, 40, 50)), Palette.Wood),
            Solid(Union(Rect(560, 1420, 120, 160, 0), Circle(620, 1420, 60)), Palette.DarkWood)),
        Item.Of("bucket", Solid(Polygon(10, (100, 1510), (240, 1510), (220, 1650), (120, 1650)), Palette.Red), Line(Curve(6, (100, 1510), (170, 1430), (240, 1510)))),
        Item.Of("shell", Solid(Polygon(10, (1000, 1640), (1060, 1570), (1120, 1640)), Palette.Pink)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Item.Of("Flag", Solid(Polygon(8, (PoleX + 14, FlagStartY - 80), (PoleX + 230, FlagStartY), (PoleX + 14, FlagStartY + 80)), Palette.Red),
            Solid(Star(PoleX + 90, FlagStartY, 30, 13), Palette.Yellow))),
    ];

    // The flag's middle where its top edge meets the pole's top.
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("FlagTop", PoleX + 122, PoleTop + 84)];

    // Locked in x, the flag keeps to its pole wherever the finger goes.
    public override string Setup => """
        setup:Add(f:AllowInput("Flag", true))
        setup:Add(f:AllowDrag("Flag", true, true, false))

        """;

    public override string Play(string templatePrefix) => """
        level:Add(f:DragOrder("Flag", 0.2, "FlagTop", 2.2, 1.2))
        level:Add(f:AllowDrag("Flag", false, false, false))

        """;
}
