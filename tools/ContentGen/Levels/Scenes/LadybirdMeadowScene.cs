/*
 * Sets up a search level with two ladybirds: a tiny one painted into Background, and a big one
 * among the actors that Reveal shows after the find. Background scatters flowers at random but
 * repeatably, then adds the perch and the tiny bug on top. Points marks the spot that Scan in Play
 * watches, and once the scan is done the magnifier is locked before the reveal.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A meadow full of red flowers, and a tiny ladybird sitting on one of them, red among the red: hold the magnifier over
/// it until it is found and it shows itself big.
/// </summary>
internal sealed class LadybirdMeadowScene : PlayScene
{
    /// <summary>
    /// Centre of the perch flower; the tiny bug, the scan point and the big ladybird are all placed
    /// from it.
    /// </summary>
    private const float BugX = 300, BugY = 930;

    public override string Theme => "hold the magnifier over the tiny ladybird hiding among the red flowers";

    public override string Mechanic => "Scan";

    public override (string English, string Vietnamese) Instruction => ("Find the ladybird with the magnifier!", "Dùng kính lúp tìm con bọ rùa!");

    public override (string English, string Vietnamese) Hint => ("It sits on a red flower at the top left.", "Nó đậu trên một bông hoa đỏ ở phía trên bên trái.");

    public override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, Width, 700),
            Cloud("cloud1", 900, 280, 1.3f),
            Item.Of("hills", Solid(Puff((200, 760, 240), (700, 780, 300), (1150, 740, 240)), Palette.DarkGrass)),
            Area("meadow", Palette.Grass, 0, 700, Width, 1500),
        };
        // The fixed seed gives the same meadow on each run with the same generator. Each flower
        // draws x, y and size in that order, so an extra draw in the loop would shift the flowers
        // after it.
        var random = new Random(2404);
        for (int i = 0; i < 26; i++)
        {
            float x = 80 + (float)random.NextDouble() * 1080, y = 760 + (float)random.NextDouble() * 560;
            // Sizes run from 1.1 up to 1.7. Every fourth flower, from index 0, is yellow, making 7
            // yellow and 19 red ones.
            items.Add(Flower($"flower{i}", x, y, 1.1f + (float)random.NextDouble() * 0.6f, i % 4 == 0 ? Palette.Yellow : Palette.Red));
        }
        // Added after the loop so that no random flower can cover the perch, with the bug after it
        // for the same reason.
        items.Add(Flower("perch", BugX, BugY, 1.5f, Palette.Red));
        items.Add(Ladybird("bug", BugX + 4, BugY - 30, 0.45f));
        return items;
    }

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Magnifier(760, 1450)),
        PlayActor.Drawn(Ladybird("Ladybird", BugX, BugY, 2.4f), later: true),
    ];

    /// <summary>
    /// Only 4 units left of the tiny bug's middle and at its height, so the scan is centred on what
    /// the player sees.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Bug", BugX, BugY - 30)];

    public override string Setup => MagnifierSetup;

    // Once found, the ladybird pops up big over the magnifier.
    public override string Play(string templatePrefix) => """
        level:Add(f:Scan("Magnifier", "Bug", 1, 1))
        level:Add(f:AllowDrag("Magnifier", false, false, false))

        """
        + Reveal(templatePrefix, "Ladybird", "Bug");

    /// <summary>
    /// Offsets and radii all grow with s, so one drawing serves both sizes: the body's radius is
    /// 12.6 at 0.45 and 67.2 at 2.4. The head comes first and is half hidden by the body.
    /// </summary>
    private static Item Ladybird(string key, float x, float y, float s) => Item.Of(key,
        Solid(Circle(x, y - 26 * s, 14 * s), Outline),
        Solid(Circle(x, y, 28 * s), Palette.Red),
        Flat(Rect(x - 1.5f * s, y - 26 * s, 3 * s, 54 * s), Outline),
        Flat(Circle(x - 13 * s, y - 6 * s, 6 * s), Outline),
        Flat(Circle(x + 13 * s, y - 6 * s, 6 * s), Outline),
        Flat(Circle(x - 11 * s, y + 14 * s, 5 * s), Outline),
        Flat(Circle(x + 11 * s, y + 14 * s, 5 * s), Outline),
        Flat(Circle(x - 10 * s, y - 14 * s, 4 * s), new SKColor(255, 255, 255, 150)));
}
