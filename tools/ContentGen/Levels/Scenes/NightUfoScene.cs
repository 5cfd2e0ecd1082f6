/*
 * Draws a starry town and runs a search in which the magnifier must find a small saucer.
 * Background paints the saucer at scale 0.4, while Actors holds a larger one that stays out of the
 * level until Play reveals it. Play waits for the scan, stops the magnifier from being dragged,
 * then lets Reveal create the large saucer at the point Saucer. UfoX and UfoY place all three, so
 * they stay together when moved.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A night sky full of twinkling stars over a sleeping town, and one tiny flying saucer among them: the magnifier has to
/// rest right on it, as the spot that counts is smaller than before.
/// </summary>
internal sealed class NightUfoScene : PlayScene
{
    private const float UfoX = 930, UfoY = 960;

    public override string Theme => "hold the magnifier right on the tiny flying saucer hiding among the stars";

    public override string Mechanic => "Scan";

    public override (string English, string Vietnamese) Instruction => ("A tiny spaceship hides among the stars! Find it!", "Một chiếc tàu vũ trụ tí hon trốn giữa các vì sao! Tìm nó!");

    public override (string English, string Vietnamese) Hint => ("Look above the roofs on the right.", "Nhìn phía trên những mái nhà bên phải.");

    public override IReadOnlyList<Item> Background()
    {
        var stars = new List<Shape>();
        // The fixed seed gives the same stars on each run. Adding, removing or reordering a draw
        // below shifts the stars that follow.
        var random = new Random(4848);
        for (int i = 0; i < 60; i++)
        {
            // Centres fall at x from 40 to 1200 and y from 240 to 1240, so some may lie lower than
            // the roof tops, the highest of which is at 1160.
            float x = 40 + (float)random.NextDouble() * 1160, y = 240 + (float)random.NextDouble() * 1000;
            float r = 10 + (float)random.NextDouble() * 12;
            stars.Add(Solid(Star(x, y, r, r * 0.45f), Palette.Sun));
        }
        // Later items cover earlier ones: the moon and town hide stars behind them, and the saucer
        // comes last so that no star can cover it.
        return
        [
            Area("night", Palette.Navy, 0, 0, Width, 2200),
            Item.Of("moon", Solid(Circle(220, 420, 90), Palette.Cream), Flat(Circle(250, 400, 20), Palette.Shine)),
            new Item("stars", stars),
            Item.Of("town",
                Solid(Rect(60, 1280, 260, 400, 10), Palette.Purple), Solid(Polygon(8, (40, 1290), (190, 1160), (340, 1290)), Palette.DarkRed),
                Solid(Rect(420, 1340, 300, 340, 10), Palette.Teal), Solid(Polygon(8, (400, 1350), (570, 1220), (740, 1350)), Palette.DarkRed),
                Solid(Rect(820, 1300, 320, 380, 10), Palette.Blue), Solid(Polygon(8, (800, 1310), (980, 1180), (1160, 1310)), Palette.DarkRed),
                Flat(Rect(120, 1380, 60, 60), Palette.Sun), Flat(Rect(520, 1420, 60, 60), Palette.Sun), Flat(Rect(900, 1400, 60, 60), Palette.Sun)),
            Ufo("ufo", UfoX, UfoY, 0.4f),
        ];
    }

    /// <summary>
    /// The name Ufo must match the one passed to Reveal, which also joins it to the template
    /// prefix.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Magnifier(560, 1450)),
        PlayActor.Drawn(Ufo("Ufo", UfoX, UfoY, 2.2f), later: true),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Saucer", UfoX, UfoY)];

    public override string Setup => MagnifierSetup;

    // The spot is only 0.6 units wide, so the lens has to sit right on the saucer.
    public override string Play(string templatePrefix) => """
        level:Add(f:Scan("Magnifier", "Saucer", 0.6, 0.6))
        level:Add(f:AllowDrag("Magnifier", false, false, false))

        """
        + Reveal(templatePrefix, "Ufo", "Saucer");

    /// <summary>
    /// All offsets and radii are multiplied by s, so both sizes keep one shape. The dome comes
    /// first because the hull must cover its lower edge: they overlap from y - 10s to y + 8s.
    /// </summary>
    private static Item Ufo(string key, float x, float y, float s) => Item.Of(key,
        Solid(Ellipse(x, y - 14 * s, 26 * s, 22 * s), Palette.Glass),
        Solid(Ellipse(x, y + 6 * s, 56 * s, 16 * s), Palette.Grey),
        Flat(Circle(x - 30 * s, y + 6 * s, 5 * s), Palette.Red),
        Flat(Circle(x, y + 10 * s, 5 * s), Palette.Yellow),
        Flat(Circle(x + 30 * s, y + 6 * s, 5 * s), Palette.Teal));
}
