/*
 * Hides a tiny beetle among scattered leaves and asks the player to find it with a magnifier.
 * Background paints the hedge, keeps only leaves that pass a test against its shape, and puts the
 * small beetle on top. Actors adds the magnifier and a large beetle at the same spot, which Play
 * reveals once the scan is done and dragging has been switched off.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A hedge full of leaves with a tiny green beetle hiding among them, and a magnifier below: hold the magnifier over
/// the beetle until it is found, and it shows itself big.
/// </summary>
internal sealed class HiddenBugScene : PlayScene
{
    /// <summary>
    /// The small beetle, the large one and the scan point all use this position, so moving it keeps
    /// them together. The hint says the right-hand side, which has to stay true.
    /// </summary>
    private const float BugX = 860, BugY = 830;

    public override string Theme => "hold the magnifier over the little beetle hiding in the hedge";

    public override string Mechanic => "Scan";

    public override (string English, string Vietnamese) Instruction => ("Hold the magnifier over the hidden bug!", "Giữ kính lúp trên con bọ đang trốn!");

    public override (string English, string Vietnamese) Hint => ("It hides on the right, among the leaves.", "Nó trốn ở bên phải, giữa những chiếc lá.");

    public override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, Width, 1350),
            Cloud("cloud1", 900, 330, 1.2f),
            Area("grass", Palette.Grass, 0, 1350, Width, 850),
            Item.Of("hedge", Solid(Hedge(), Palette.DarkLeaf)),
        };
        // The fixed seed gives the same leaves on each run. Every try draws x and y, but only a
        // kept leaf draws size and angle, so a change to the hedge or to the test also shifts the
        // leaves that follow.
        var random = new Random(1207);
        var leaves = new List<Shape>();
        using SKPath hedge = Hedge();
        for (int i = 0; i < 110; i++)
        {
            float x = 80 + (float)random.NextDouble() * 1080, y = 550 + (float)random.NextDouble() * 820;
            // The longest half length of a leaf is 34 + 16 = 50, so the points that far above and
            // below its centre must both lie in the hedge. Rejected tries are not repeated, so
            // fewer than 110 leaves may appear.
            if (!hedge.Contains(x, y - 50) || !hedge.Contains(x, y + 50))
            {
                continue;
            }
            leaves.Add(Solid(Leaf(x, y, 34 + (float)random.NextDouble() * 16, (float)(random.NextDouble() * Math.PI)), i % 3 == 0 ? Palette.Grass : Palette.Leaf));
        }
        items.Add(new Item("leaves", leaves));
        // Added after the leaves so that none of them covers it. At 0.4 the body is about 19 wide,
        // against about 106 for the actor at 2.2.
        items.Add(Beetle("bug", BugX, BugY, 0.4f));
        items.Add(Flower("flower1", 160, 1500, 1.4f, Palette.Red));
        items.Add(Flower("flower2", 1080, 1540, 1.3f, Palette.Yellow));
        return items;
    }

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Magnifier(620, 1450)),
        PlayActor.Drawn(Beetle("Beetle", BugX, BugY, 2.2f), later: true),
    ];

    /// <summary>
    /// The script looks for Bug, the name of this point; the painted item is bug and the large
    /// actor is Beetle.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Bug", BugX, BugY)];

    public override string Setup => MagnifierSetup;

    // Once found, the beetle pops up big over the magnifier.
    public override string Play(string templatePrefix) => """
        level:Add(f:Scan("Magnifier", "Bug", 1, 1))
        level:Add(f:AllowDrag("Magnifier", false, false, false))

        """
        + Reveal(templatePrefix, "Beetle", "Bug");

    private static SKPath Hedge() => Puff((200, 900, 260), (520, 760, 300), (860, 800, 300), (1080, 960, 240), (620, 1080, 310));

    private static SKPath Leaf(float x, float y, float size, float angle)
    {
        SKPath leaf = Ellipse(x, y, size, size * 0.5f);
        // Turns the ellipse about its own centre, so the leaf stays where it was tested. Angles up
        // to half a turn cover every direction, since an ellipse looks the same after a half turn.
        leaf.Transform(SKMatrix.CreateRotation(angle, x, y));
        return leaf;
    }

    private static Item Beetle(string key, float x, float y, float s) => Item.Of(key,
        Solid(Circle(x, y - 26 * s, 14 * s), Palette.DarkGrey),
        Solid(Ellipse(x, y, 24 * s, 28 * s), Hex(0x8DC63F)),
        Flat(Rect(x - 1.5f * s, y - 26 * s, 3 * s, 54 * s), Outline),
        Flat(Circle(x - 10 * s, y + 6 * s, 4 * s), Palette.DarkLeaf),
        Flat(Circle(x + 10 * s, y + 6 * s, 4 * s), Palette.DarkLeaf),
        Flat(Circle(x - 8 * s, y - 8 * s, 5 * s), Palette.Shine));
}
