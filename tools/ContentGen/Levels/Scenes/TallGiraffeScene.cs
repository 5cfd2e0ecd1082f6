using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A savanna where a giraffe stands tall on the right, under the silver cover: the box to rub is tall and narrow, from
/// its head down to its knees, so the rubbing goes up and down this time.
/// </summary>
internal sealed class TallGiraffeScene : PlayScene
{
    private const float GiraffeX = 860, HeadY = 560;

    public override string Theme => "rub the silver cover off the tall giraffe from its head down to its legs";

    public override string Mechanic => "Erase";

    public override (string English, string Vietnamese) Instruction => ("Rub away the cover to find the whole giraffe!", "Cào lớp phủ để thấy cả chú hươu cao cổ!");

    public override (string English, string Vietnamese) Hint => ("It is very tall and stands on the right: rub from top to bottom.", "Nó rất cao và đứng bên phải: cào từ trên xuống dưới.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1250),
        Sun("sun", 220, 350, 90),
        Cloud("cloud1", 560, 420, 1.1f),
        Area("savanna", Hex(0xE9C46A), 0, 1250, Width, 950),
        Tree("acacia", 260, 1300, 2f, Palette.DarkGrass),
        Bush("bush", 520, 1420, 1.6f, Palette.Leaf),
        Item.Of("giraffe",
            Solid(Rect(GiraffeX - 90, 1150, 26, 300, 10), Palette.Orange),
            Solid(Rect(GiraffeX + 60, 1150, 26, 300, 10), Palette.Orange),
            Solid(Ellipse(GiraffeX, 1120, 150, 90), Palette.Yellow),
            Solid(Polygon(12, (GiraffeX - 10, 1090), (GiraffeX - 90, HeadY + 60), (GiraffeX - 30, HeadY + 60), (GiraffeX + 70, 1090)), Palette.Yellow),
            Solid(Ellipse(GiraffeX - 80, HeadY, 80, 55), Palette.Yellow),
            Solid(Rect(GiraffeX - 90, HeadY - 110, 12, 60, 6), Palette.Orange),
            Solid(Rect(GiraffeX - 60, HeadY - 110, 12, 60, 6), Palette.Orange),
            Flat(Circle(GiraffeX - 50, 1110, 26), Palette.Orange),
            Flat(Circle(GiraffeX + 40, 1140, 22), Palette.Orange),
            Flat(Circle(GiraffeX - 40, 880, 18), Palette.Orange),
            Flat(Circle(GiraffeX - 70, 740, 16), Palette.Orange),
            Flat(Circle(GiraffeX - 100, HeadY - 10, 9), Outline),
            Line(Curve(4, (GiraffeX - 150, HeadY + 20), (GiraffeX - 135, HeadY + 32), (GiraffeX - 120, HeadY + 22)))),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Giraffe", GiraffeX - 30, 1000)];

    // A tall box of 3 x 8 units, from above the head down to the legs.
    public override string Play(string templatePrefix) => """
        level:Add(f:EraseGame("Cover", 0.6, "Giraffe", 3, 8, 3, 8))

        """;
}
