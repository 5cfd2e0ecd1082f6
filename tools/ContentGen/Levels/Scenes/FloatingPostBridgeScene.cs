/*
 * Sets a drag puzzle in which a post has to be placed before a cart can cross a canyon. Background
 * paints the cliffs and the mark, Actors places two posts and the cart, and Points names the spots
 * the script refers to. Setup makes the loose post draggable; Play then places the post, waits,
 * and drives the cart over in two legs. Names in the script are plain strings that must match the
 * actor keys and point names.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A canyon whose loose post has fallen into the river far below and floats there: it has to be pulled all the way up
/// to the mark on the far cliff, and the bridge then carries the cart over.
/// </summary>
internal sealed class FloatingPostBridgeScene : PlayScene
{
    /// <summary>
    /// The fixed post and PostSpot share KnotY, so the bridge ends at equal heights. The cliff
    /// shapes, the mark and the cart's height follow the other constants.
    /// </summary>
    private const float CliffTop = 1000, LeftEdge = 340, RightEdge = 900, KnotY = 930;

    public override string Theme => "pull the post that floats in the river up to the far cliff so the bridge carries the cart across";

    public override string Mechanic => "Bridge";

    public override (string English, string Vietnamese) Instruction => ("The post fell in the river! Put it on the far cliff!", "Cây cột rơi xuống sông! Đặt nó lên vách đá bên kia!");

    public override (string English, string Vietnamese) Hint => ("Pull the floating post up to the mark on the right.", "Kéo cây cột đang trôi lên dấu bên phải.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1500),
        Cloud("cloud1", 300, 350, 1.2f),
        Sun("sun", 1020, 322, 70),
        Item.Of("river", Flat(Rect(0, 1450, Width, 750), Palette.Water), Line(Curve(5, (500, 1520), (560, 1500), (620, 1520)))),
        Item.Of("leftCliff", Solid(Polygon(16, (-20, CliffTop), (LeftEdge, CliffTop), (LeftEdge - 40, 1300), (LeftEdge + 10, 1600), (-20, 1600)), Palette.Trunk), Flat(Rect(-20, CliffTop, LeftEdge + 10, 40), Palette.Grass)),
        Item.Of("rightCliff", Solid(Polygon(16, (RightEdge, CliffTop), (1260, CliffTop), (1260, 1600), (RightEdge - 10, 1600), (RightEdge + 40, 1300)), Palette.Trunk), Flat(Rect(RightEdge, CliffTop, 400, 40), Palette.Grass)),
        DropMark("mark", RightEdge, CliffTop),
        Item.Of("house", Solid(Rect(1020, 820, 180, 180, 8), Palette.Cream), Solid(Polygon(8, (1000, 830), (1110, 730), (1220, 830)), Palette.Red)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Post("PostL", LeftEdge, KnotY)),
        PlayActor.Drawn(Post("PostR", 620, 1470)),
        PlayActor.Drawn(Cart("Cart", 170, CliffTop - 50)),
    ];

    /// <summary>
    /// Middle works out at (620, 955) and House at (980, 950). The cart's wheels reach 48 below its
    /// centre, so at 950 they stop at 998, just above the cliff top at 1000, and half way over the
    /// cart rides 5 lower.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
    [
        ("PostSpot", RightEdge, KnotY),
        ("Middle", (LeftEdge + RightEdge) / 2, KnotY + 80 - 55),
        ("House", 980, CliffTop - 50),
    ];

    public override string Setup => DragSetup("PostR");

    /// <summary>
    /// The order matters: the cart moves only after the post step and a pause of 600 ms, and its
    /// second leg starts from the Middle point where the first one ended. The blank last line gives
    /// the script a closing line break.
    /// </summary>
    public override string Play(string templatePrefix) => PlacePost("PostR", "PostSpot", "Bridge", "PostL", 27) + """
        level:Add(f:WaitMillis(600))
        level:Add(f:MoveToPoint("Cart", "Cart", "Middle", 0.9))
        level:Add(f:MoveToPoint("Cart", "Middle", "House", 0.9))

        """;

    private static Item Cart(string key, float x, float y) => Item.Of(key,
        Solid(Rect(x - 70, y - 40, 140, 60, 10), Palette.Orange),
        Solid(Circle(x - 40, y + 26, 22), Palette.DarkGrey),
        Solid(Circle(x + 40, y + 26, 22), Palette.DarkGrey),
        Solid(Circle(x - 20, y - 52, 20), Palette.Red),
        Solid(Circle(x + 24, y - 52, 20), Palette.Yellow));
}
