using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// Two cliffs over a river, a ball on the left one and a flag on the right; one bridge post stands on the left edge and
/// the other lies loose: put it on the mark at the right edge, the rope bridge is hung between the posts and the ball
/// rolls over it to the flag.
/// </summary>
internal sealed class RopeBridgeScene : PlayScene
{
    private const float CliffTop = 1250, LeftEdge = 390, RightEdge = 850, KnotY = 1180;

    public override string Theme => "put the loose post on the far cliff so that a rope bridge carries the ball over the river";

    public override string Mechanic => "Bridge";

    public override (string English, string Vietnamese) Instruction => ("Put the post on the other cliff to build the bridge!", "Đặt cây cột lên vách đá bên kia để làm cầu!");

    public override (string English, string Vietnamese) Hint => ("The mark on the right cliff shows where the post goes.", "Dấu trên vách đá bên phải chỉ chỗ đặt cột.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1900),
        Cloud("cloud1", 300, 420, 1.3f),
        Cloud("cloud2", 960, 560, 1f),
        Sun("sun", 1030, 322, 70),
        Item.Of("river", Flat(Rect(0, 1850, Width, 350), Palette.Water), Line(Curve(5, (520, 1950), (580, 1930), (640, 1950))), Line(Curve(5, (640, 2060), (700, 2040), (760, 2060)))),
        Item.Of("leftCliff", Solid(Polygon(16, (-20, CliffTop), (LeftEdge, CliffTop), (LeftEdge - 40, 1600), (LeftEdge + 10, 2000), (-20, 2000)), Palette.Trunk), Flat(Rect(-20, CliffTop, LeftEdge + 10, 40), Palette.Grass)),
        Item.Of("rightCliff", Solid(Polygon(16, (RightEdge, CliffTop), (1260, CliffTop), (1260, 2000), (RightEdge - 10, 2000), (RightEdge + 40, 1600)), Palette.Trunk), Flat(Rect(RightEdge, CliffTop, 420, 40), Palette.Grass)),
        Item.Of("ledge", Solid(Rect(90, 1470, 240, 34, 12), Palette.Grass)),
        DropMark("mark", RightEdge, CliffTop),
        Item.Of("flag", Solid(Rect(1090, 1000, 14, 250, 6), Palette.DarkGrey), Solid(Polygon(4, (1104, 1010), (1210, 1050), (1104, 1090)), Palette.Red)),
        Bush("bush", 120, CliffTop, 1.3f, Palette.Leaf),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Post("PostL", LeftEdge, KnotY)),
        PlayActor.Drawn(Post("PostR", 200, 1400)),
        PlayActor.Drawn(Ball("Ball", 250, CliffTop - 42, 40, Palette.Yellow, Palette.Red)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
    [
        ("PostSpot", RightEdge, KnotY),
        ("Middle", (LeftEdge + RightEdge) / 2, KnotY + 80 - 45),
        ("Flag", 1010, CliffTop - 42),
    ];

    public override string Setup => DragSetup("PostR");

    // Once the post stands, the bridge hangs between the two posts' knots and the ball rolls over it.
    public override string Play(string templatePrefix) => PlacePost("PostR", "PostSpot", "Bridge", "PostL", 25) + """
        level:Add(f:WaitMillis(600))
        level:Add(f:MoveToPoint("Ball", "Ball", "Middle", 0.8))
        level:Add(f:MoveToPoint("Ball", "Middle", "Flag", 0.8))

        """;
}
