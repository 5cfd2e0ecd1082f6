using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A forest at dusk with a big old tree whose hollow, high up on the right, hides an owl, all under the silver cover:
/// the spot to rub is small and high, so the hint's "up in the tree" is what finds it.
/// </summary>
internal sealed class OwlHollowScene : PlayScene
{
    private const float OwlX = 900, OwlY = 760;

    public override string Theme => "rub a small spot high in the old tree to find the owl in its hollow";

    public override string Mechanic => "Erase";

    public override (string English, string Vietnamese) Instruction => ("Who says hoo-hoo? Rub to find the owl!", "Ai kêu hú hú? Cào để tìm chú cú!");

    public override (string English, string Vietnamese) Hint => ("It sits in a hole high up in the big tree.", "Nó đậu trong hốc cây cao trên cái cây to.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("dusk", Palette.Purple, 0, 0, Width, 1300),
        Item.Of("moon", Solid(Circle(250, 420, 80), Palette.Cream)),
        Area("ground", Palette.DarkGrass, 0, 1300, Width, 900),
        Pine("pine1", 160, 1320, 2.2f, Palette.DarkLeaf),
        Pine("pine2", 420, 1340, 1.8f, Palette.DarkLeaf),
        Item.Of("trunk", Solid(Rect(OwlX - 130, 600, 260, 760, 30), Palette.Trunk), Solid(Puff((OwlX - 160, 520, 170), (OwlX + 100, 480, 190), (OwlX, 380, 160)), Palette.Leaf)),
        Item.Of("hollow", Solid(Ellipse(OwlX, OwlY, 90, 110), Palette.DarkWood)),
        Item.Of("owl",
            Solid(Ellipse(OwlX, OwlY + 20, 62, 76), Palette.Wood),
            Flat(Ellipse(OwlX, OwlY + 40, 36, 46), Palette.Cream),
            Solid(Polygon(4, (OwlX - 56, OwlY - 30), (OwlX - 44, OwlY - 80), (OwlX - 20, OwlY - 44)), Palette.Wood),
            Solid(Polygon(4, (OwlX + 56, OwlY - 30), (OwlX + 44, OwlY - 80), (OwlX + 20, OwlY - 44)), Palette.Wood),
            Solid(Circle(OwlX - 24, OwlY - 14, 20), Palette.White), Solid(Circle(OwlX + 24, OwlY - 14, 20), Palette.White),
            Flat(Circle(OwlX - 24, OwlY - 14, 9), Outline), Flat(Circle(OwlX + 24, OwlY - 14, 9), Outline),
            Solid(Polygon(2, (OwlX - 9, OwlY + 4), (OwlX + 9, OwlY + 4), (OwlX, OwlY + 20)), Palette.Orange)),
        Bush("bush", 640, 1340, 1.8f, Palette.Leaf),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Owl", OwlX, OwlY)];

    // Only the 2 x 2 units around the owl count.
    public override string Play(string templatePrefix) => """
        level:Add(f:EraseGame("Cover", 0.6, "Owl", 2, 2, 2, 2))

        """;
}
