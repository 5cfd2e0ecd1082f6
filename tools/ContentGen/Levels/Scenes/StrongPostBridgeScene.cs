/*
 * Sets up a bridge-building puzzle with one useful post and one decoy twig. Setup makes both
 * draggable, then Play waits for the post to reach its spot, builds the bridge between the two
 * posts and walks the goat over. Actors and Points supply the names that those scripts use as
 * plain strings, so a rename has to reach all of them. The cliffs, posts and goat take their
 * places from shared constants, which keeps the bridge ends on the cliff edges.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// Two cliffs, a goat on the left and its meadow on the right; two things lie loose, a thin twig and a strong post, and
/// only the post holds the rope: the twig can be moved about but builds nothing.
/// </summary>
internal sealed class StrongPostBridgeScene : PlayScene
{
    /// <summary>
    /// The gap is 880 - 360 = 520 wide. KnotY is 70 above the cliff top, the height at which a
    /// post's origin is placed.
    /// </summary>
    private const float CliffTop = 1250, LeftEdge = 360, RightEdge = 880, KnotY = 1180;

    public override string Theme => "pick the strong post, not the thin twig, for the far end of the goat's rope bridge";

    public override string Mechanic => "Bridge";

    public override (string English, string Vietnamese) Instruction => ("Help the goat across! Which one can hold the bridge?", "Giúp chú dê qua sông! Cái nào giữ được cây cầu?");

    public override (string English, string Vietnamese) Hint => ("The twig is too thin: use the thick post.", "Cành cây quá mảnh: hãy dùng cây cột to.");

    /// <summary>
    /// The drop mark lies at the right edge, 70 straight below PostSpot, to show where the post
    /// should stand. The cliffs follow the river so that they stand in front of the water.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1900),
        Cloud("cloud1", 300, 400, 1.2f),
        Sun("sun", 1020, 322, 70),
        Item.Of("river", Flat(Rect(0, 1850, Width, 350), Palette.Water)),
        Item.Of("leftCliff", Solid(Polygon(16, (-20, CliffTop), (LeftEdge, CliffTop), (LeftEdge - 40, 1600), (LeftEdge + 10, 2000), (-20, 2000)), Palette.Trunk), Flat(Rect(-20, CliffTop, LeftEdge + 10, 40), Palette.Grass)),
        Item.Of("rightCliff", Solid(Polygon(16, (RightEdge, CliffTop), (1260, CliffTop), (1260, 2000), (RightEdge - 10, 2000), (RightEdge + 40, 1600)), Palette.Trunk), Flat(Rect(RightEdge, CliffTop, 400, 40), Palette.Grass)),
        DropMark("mark", RightEdge, CliffTop),
        Flower("flower1", 1000, 1180, 1.2f, Palette.Yellow),
        Flower("flower2", 1120, 1190, 1.3f, Palette.Pink),
        Item.Of("ledge", Solid(Rect(40, 1480, 300, 34, 12), Palette.Grass)),
    ];

    /// <summary>
    /// PostR starts at y 1410, which is 70 above the ledge's top at 1480, just as PostL is 70 above
    /// the cliff. The goat's origin is also 70 above the ground, matching the length of its legs
    /// below it.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Post("PostL", LeftEdge, KnotY)),
        PlayActor.Drawn(Twig("Twig", 110, 1440)),
        PlayActor.Drawn(Post("PostR", 260, 1410)),
        PlayActor.Drawn(Goat("Goat", 170, CliffTop - 70)),
    ];

    /// <summary>
    /// PostSpot is where the post has to be dropped; the goat then goes to Middle and on to Meadow.
    /// Middle works out at (620, 1185), halfway over the gap and 5 below the knots.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
    [
        ("PostSpot", RightEdge, KnotY),
        ("Middle", (LeftEdge + RightEdge) / 2, KnotY + 80 - 75),
        ("Meadow", 1050, CliffTop - 70),
    ];

    /// <summary>
    /// PostL is left out, so it stays fixed as the near end of the bridge.
    /// </summary>
    public override string Setup => DragSetup("PostR") + DragSetup("Twig");

    // Only the post is waited for; the twig stays loose and builds nothing.
    public override string Play(string templatePrefix) => """
        level:Add(f:DragOrder("PostR", 0.2, "PostSpot", 1.4, 1.4))
        level:Add(f:AllowDrag("PostR", false, false, false))
        level:Add(f:AllowDrag("Twig", false, false, false))
        level:Add(f:BuildBridge("Bridge", "PostL", "PostR", "#9A5F3A", 25))
        level:Add(f:WaitMillis(600))
        level:Add(f:MoveToPoint("Goat", "Goat", "Middle", 0.9))
        level:Add(f:MoveToPoint("Goat", "Middle", "Meadow", 0.9))

        """;

    /// <summary>
    /// Runs from y - 60 to y + 60, so at y 1440 its foot is at 1500, within the ledge's thickness.
    /// </summary>
    private static Item Twig(string key, float x, float y) => Item.Of(key,
        Solid(Stroke(8, (x, y + 60), (x + 6, y - 60)), Palette.Trunk),
        Solid(Stroke(6, (x + 3, y), (x + 30, y - 30)), Palette.Trunk),
        Solid(Ellipse(x + 36, y - 38, 14, 8), Palette.Leaf));

    /// <summary>
    /// Faces right, the way it will walk. The legs end at y + 70, so callers pass a y that is 70
    /// above the ground; they come first so that the body covers their tops.
    /// </summary>
    private static Item Goat(string key, float x, float y) => Item.Of(key,
        Solid(Rect(x - 50, y + 20, 14, 50, 6), Palette.DarkGrey),
        Solid(Rect(x + 36, y + 20, 14, 50, 6), Palette.DarkGrey),
        Solid(Ellipse(x, y, 70, 42), Palette.White),
        Solid(Polygon(4, (x + 70, y - 50), (x + 60, y - 90), (x + 50, y - 50)), Palette.Grey),
        Solid(Ellipse(x + 70, y - 30, 32, 28), Palette.White),
        Flat(Circle(x + 80, y - 36, 5), Outline),
        Solid(Polygon(3, (x + 80, y - 2), (x + 70, y + 22), (x + 62, y - 2)), Palette.Grey));
}
