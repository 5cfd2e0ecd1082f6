/*
 * Builds a dragging level as a painted background, movable actors, named points and Lua text.
 * Setup lets the player drag PostR, and Play waits until it stands at PostSpot, hangs the bridge
 * from PostL, pauses, then moves the ball through Middle to Flag. The Lua finds actors and points
 * by name alone, so a name changed in Actors or Points must change in Setup and Play too.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A wide gorge whose far side is a low ledge well below the near cliff: the loose post goes down on the ledge, the rope
/// hangs long and sloping, and the ball rolls down it to the flag.
/// </summary>
internal sealed class LowBankBridgeScene : PlayScene
{
    /// <summary>
    /// Both cliffs, the knots, the points, the flag and the ball follow these values. The starting
    /// ledge and PostR's first place use plain numbers and must be moved by hand.
    /// </summary>
    private const float HighTop = 1080, LowTop = 1380, LeftEdge = 260, RightEdge = 960;
    /// <summary>
    /// Post draws 70 pixels above and below its knot, so a knot at 1380 - 70 = 1310 puts the foot
    /// exactly on the low cliff.
    /// </summary>
    private const float HighKnot = HighTop - 70, LowKnot = LowTop - 70;

    public override string Theme => "put the loose post on the low ledge far across the gorge so a long sloping rope carries the ball down";

    public override string Mechanic => "Bridge";

    public override (string English, string Vietnamese) Instruction => ("Build a bridge down to the low ledge!", "Làm cầu xuống mỏm đá thấp!");

    public override (string English, string Vietnamese) Hint => ("The post goes on the mark down on the right.", "Cây cột đặt vào dấu ở phía dưới bên phải.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1900),
        Cloud("cloud1", 320, 420, 1.2f),
        Cloud("cloud2", 960, 300, 1f),
        Item.Of("mountains", Solid(Polygon(20, (212, 2000), (700, 700), (1188, 2000)), Palette.Grey), Flat(Polygon(10, (640, 820), (700, 700), (760, 820)), Palette.White)),
        Item.Of("river", Flat(Rect(0, 1850, Width, 350), Palette.Water)),
        Item.Of("leftCliff", Solid(Polygon(16, (-20, HighTop), (LeftEdge, HighTop), (LeftEdge - 30, 1500), (LeftEdge + 20, 2000), (-20, 2000)), Palette.Trunk), Flat(Rect(-20, HighTop, LeftEdge + 10, 40), Palette.Grass)),
        Item.Of("rightCliff", Solid(Polygon(16, (RightEdge, LowTop), (1260, LowTop), (1260, 2000), (RightEdge + 30, 2000), (RightEdge - 20, 1700)), Palette.Trunk), Flat(Rect(RightEdge, LowTop, 300, 40), Palette.Grass)),
        Item.Of("ledge", Solid(Rect(20, 1300, 200, 34, 12), Palette.Grass)),
        DropMark("mark", RightEdge, LowTop),
        Item.Of("flag", Solid(Rect(1130, LowTop - 250, 14, 250, 6), Palette.DarkGrey), Solid(Polygon(4, (1144, LowTop - 240), (1230, LowTop - 200), (1144, LowTop - 160)), Palette.Teal)),
    ];

    /// <summary>
    /// PostR starts with its knot at 1230, so its foot is at 1300, the top of the small ledge.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Post("PostL", LeftEdge, HighKnot)),
        PlayActor.Drawn(Post("PostR", 120, 1230)),
        PlayActor.Drawn(Ball("Ball", 130, HighTop - 42, 40, Palette.Red, Palette.Yellow)),
    ];

    /// <summary>
    /// Middle comes out at (610, 1215), which is 55 pixels below the straight line between the
    /// knots, so the ball's path dips as it crosses.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
    [
        ("PostSpot", RightEdge, LowKnot),
        ("Middle", (LeftEdge + RightEdge) / 2, (HighKnot + LowKnot) / 2 + 100 - 45),
        ("Flag", 1070, LowTop - 42),
    ];

    public override string Setup => DragSetup("PostR");

    public override string Play(string templatePrefix) => PlacePost("PostR", "PostSpot", "Bridge", "PostL", 32) + """
        level:Add(f:WaitMillis(600))
        level:Add(f:MoveToPoint("Ball", "Ball", "Middle", 0.9))
        level:Add(f:MoveToPoint("Ball", "Middle", "Flag", 0.9))

        """;
}
