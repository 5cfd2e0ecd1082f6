/*
 * Builds a bridge level in which a ball crosses a river in two spans with a rock as the pier
 * between them. Actors supplies three posts and the ball, and Points names the places they are
 * sent to. Setup passes just the middle post to DragSetup; Play then emits the script that places
 * it, frees the far post, places that one and moves the ball. The steps are ordered because the
 * second bridge is tied to PostM, which must already stand on the rock. The script finds actors
 * and points by name, so the strings in Play have to match the keys in Actors and Points.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A river too wide for one rope, with a rock standing in its middle: the first loose post goes on the rock, then the
/// second on the far bank, and two ropes carry the ball over to the flag.
/// </summary>
internal sealed class RockPierBridgeScene : PlayScene
{
    /// <summary>
    /// Y grows downwards, so KnotY lies 70 above CliffTop. RockX is halfway between the edges: both
    /// spans are 330 wide (300 to 630, 630 to 960), and both PlacePost calls pass the same 18.
    /// </summary>
    private const float CliffTop = 1250, LeftEdge = 300, RockX = 630, RightEdge = 960, KnotY = 1180;

    public override string Theme => "put one post on the rock in the river and one on the far bank so two ropes carry the ball across";

    public override string Mechanic => "Bridge";

    public override (string English, string Vietnamese) Instruction => ("The river is wide! Put a post on the rock, then one on the far side.", "Sông rộng quá! Đặt một cây cột lên tảng đá, rồi một cây ở bờ bên kia.");

    public override (string English, string Vietnamese) Hint => ("The marks show where the posts go: the rock first.", "Các dấu chỉ chỗ đặt cột: tảng đá trước.");

    /// <summary>
    /// The drop marks use the same RockX and RightEdge as RockSpot and BankSpot, so a mark and its
    /// target move together; the ledge and the flag have literal coordinates and stay behind.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1900),
        Cloud("cloud1", 260, 420, 1.2f),
        Cloud("cloud2", 900, 600, 1.1f),
        Sun("sun", 1040, 322, 70),
        Item.Of("river", Flat(Rect(0, 1850, Width, 350), Palette.Water), Line(Curve(5, (420, 1950), (480, 1930), (540, 1950))), Line(Curve(5, (760, 2060), (820, 2040), (880, 2060)))),
        Item.Of("leftCliff", Solid(Polygon(16, (-20, CliffTop), (LeftEdge, CliffTop), (LeftEdge - 40, 1600), (LeftEdge + 10, 2000), (-20, 2000)), Palette.Trunk), Flat(Rect(-20, CliffTop, LeftEdge + 10, 40), Palette.Grass)),
        Item.Of("rock", Solid(Polygon(20, (RockX - 70, CliffTop), (RockX + 70, CliffTop), (RockX + 110, 1900), (RockX - 110, 1900)), Palette.Grey), Flat(Rect(RockX - 70, CliffTop, 140, 30), Palette.DarkGrey)),
        Item.Of("rightCliff", Solid(Polygon(16, (RightEdge, CliffTop), (1260, CliffTop), (1260, 2000), (RightEdge - 10, 2000), (RightEdge + 40, 1600)), Palette.Trunk), Flat(Rect(RightEdge, CliffTop, 300, 40), Palette.Grass)),
        Item.Of("ledge", Solid(Rect(20, 1470, 240, 34, 12), Palette.Grass)),
        DropMark("rockMark", RockX, CliffTop),
        DropMark("bankMark", RightEdge, CliffTop),
        Item.Of("flag", Solid(Rect(1120, 1000, 14, 250, 6), Palette.DarkGrey), Solid(Polygon(4, (1134, 1010), (1230, 1050), (1134, 1090)), Palette.Yellow)),
    ];

    /// <summary>
    /// The loose posts start at y 1400, 70 above the ledge's top at 1470, the same distance PostL
    /// keeps from the cliff top.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Post("PostL", LeftEdge, KnotY)),
        PlayActor.Drawn(Post("PostM", 80, 1400)),
        PlayActor.Drawn(Post("PostR", 200, 1400)),
        PlayActor.Drawn(Ball("Ball", 150, CliffTop - 42, 40, Palette.Blue, Palette.White)),
    ];

    /// <summary>
    /// The ball's path dips by 50 in the middle of each span: Middle1 is (465, 1185), OnRock (630,
    /// 1135) and Middle2 (795, 1185). The Flag point has the y the ball starts with, CliffTop - 42.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
    [
        ("RockSpot", RockX, KnotY),
        ("BankSpot", RightEdge, KnotY),
        ("Middle1", (LeftEdge + RockX) / 2, KnotY + 50 - 45),
        ("OnRock", RockX, KnotY - 45),
        ("Middle2", (RockX + RightEdge) / 2, KnotY + 50 - 45),
        ("Flag", 1060, CliffTop - 42),
    ];

    public override string Setup => DragSetup("PostM");

    // The rock's post first: its rope hangs at once, and only then does the far post come loose.
    public override string Play(string templatePrefix) => PlacePost("PostM", "RockSpot", "Bridge1", "PostL", 18) + """
        level:Add(f:AllowInput("PostR", true))
        level:Add(f:AllowDrag("PostR", true, false, false))

        """ + PlacePost("PostR", "BankSpot", "Bridge2", "PostM", 18) + """
        level:Add(f:WaitMillis(600))
        level:Add(f:MoveToPoint("Ball", "Ball", "Middle1", 0.6))
        level:Add(f:MoveToPoint("Ball", "Middle1", "OnRock", 0.5))
        level:Add(f:MoveToPoint("Ball", "OnRock", "Middle2", 0.5))
        level:Add(f:MoveToPoint("Ball", "Middle2", "Flag", 0.6))

        """;
}
