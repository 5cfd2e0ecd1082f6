using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A back yard with a dog by its kennel and a cat on the fence side; a bone lies on the grass. Only the dog takes it:
/// dropped on the cat it shows the wrong mark and, like anywhere else, goes back to the grass.
/// </summary>
internal sealed class BoneForDogScene : PlayScene
{
    private const float DogX = 330, DogY = 860, CatX = 920, CatY = 900;

    public override string Theme => "drag the bone to the dog, not to the cat";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Who wants the bone? Drag it to them!", "Ai muốn khúc xương? Kéo nó đến cho bạn ấy!");

    public override (string English, string Vietnamese) Hint => ("Cats like fish. Dogs like bones.", "Mèo thích cá. Chó thích xương.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 900),
        Sun("sun", 1040, 330, 70),
        Cloud("cloud1", 240, 380, 1.3f),
        Area("grass", Palette.Grass, 0, 880, Width, 1320),
        Item.Of("fence", Fence().ToArray()),
        Item.Of("kennel", Solid(Polygon(10, (60, 820), (230, 640), (400, 820)), Palette.DarkRed),
            Solid(Rect(90, 800, 280, 280, 12), Palette.Red), Solid(Union(Rect(170, 930, 120, 150), Circle(230, 930, 60)), Outline)),
        Item.Of("bowl", Solid(Polygon(12, (820, 1330), (1020, 1330), (990, 1400), (850, 1400)), Palette.Blue),
            Flat(Ellipse(920, 1330, 90, 14), Palette.Navy)),
        Item.Of("fishbone", Line(Stroke(8, (860, 1300), (980, 1300))), Line(Stroke(6, (900, 1280), (900, 1320))), Line(Stroke(6, (940, 1280), (940, 1320))),
            Line(Polygon(2, (980, 1300), (1010, 1280), (1010, 1320)))),
        Dog.Sitting("dog", DogX, DogY, Palette.Wood, Palette.DarkWood),
        Cat.Sitting("cat", CatX, CatY, Palette.Grey, Palette.White),
        Flower("flower1", 110, 1560, 1.5f, Palette.Pink),
        Flower("flower2", 1120, 1600, 1.4f, Palette.Yellow),
        Bush("bush", 600, 1000, 1.6f, Palette.Leaf),
    ];

    public override IReadOnlyList<PlayActor> Actors() => [PlayActor.Drawn(Bone(620, 1480))];

    // The bone ends in the dog's mouth; the cat's face is the wrong place that shows the mark.
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Dog", DogX, DogY + 70), ("Cat", CatX, CatY + 20)];

    public override string Setup => DragSetup("Bone");

    public override string Play(string templatePrefix) => """
        level:Add(f:DragSnap("Bone", 0.25):AddPoint("Dog", 2.4, 2.4, "Cat"))
        level:Add(f:AllowDrag("Bone", false, false, false))

        """;

    private static IEnumerable<Shape> Fence()
    {
        for (float x = 440; x < Width + 60; x += 110)
        {
            yield return Solid(Polygon(8, (x, 1040), (x, 760), (x + 40, 720), (x + 80, 760), (x + 80, 1040)), Palette.Cream);
        }
        yield return Solid(Rect(420, 820, Width - 400, 36, 10), Palette.Cream);
        yield return Solid(Rect(420, 950, Width - 400, 36, 10), Palette.Cream);
    }

    private static Item Bone(float x, float y) => Item.Of("Bone",
        Solid(Union(Rect(x - 120, y - 24, 240, 48, 20), Circle(x - 120, y - 26, 34), Circle(x - 120, y + 26, 34), Circle(x + 120, y - 26, 34), Circle(x + 120, y + 26, 34)), Palette.Cream),
        Flat(Rect(x - 90, y - 14, 170, 10, 5), Palette.Shine));
}
