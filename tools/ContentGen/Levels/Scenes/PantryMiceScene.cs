/*
 * Builds a search in two rounds over randomly filled shelves. Background paints two mice at scale
 * 0.4, and Actors holds large versions that are created only when found. Play scans for Spot1,
 * reveals Mouse1, scans for Spot2, and only then stops the dragging, since the magnifier is still
 * needed after the first find. The shared coordinates tie each small mouse to its large one and
 * its spot.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A pantry of shelves full of jars and boxes, where two tiny mice hide far apart: the magnifier has to find one, then
/// the other, and each pops up big once found.
/// </summary>
internal sealed class PantryMiceScene : PlayScene
{
    private const float Mouse1X = 980, Mouse1Y = 660, Mouse2X = 240, Mouse2Y = 1180;

    public override string Theme => "find both tiny mice hiding on the pantry shelves with the magnifier";

    public override string Mechanic => "Scan";

    public override (string English, string Vietnamese) Instruction => ("Two mice hide here! Find both with the magnifier!", "Có hai chú chuột trốn ở đây! Dùng kính lúp tìm cả hai!");

    public override (string English, string Vietnamese) Hint => ("One is on the top shelf, the other low on the left.", "Một con ở kệ trên cùng, con kia ở thấp bên trái.");

    public override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>
        {
            Area("wall", Palette.Wall, 0, 0, Width, 2200),
            Item.Of("cupboard", Solid(Rect(60, 420, 1120, 1120, 20), Palette.Wood)),
        };
        // Each value is the top of a board and the line its things stand on. Boards are 260 apart
        // and 30 thick, which leaves 230 pixels for things less than 200 high.
        float[] shelves = [700, 960, 1220, 1480];
        // The fixed seed repeats the same pantry on each run. Colour, height, kind and step are
        // drawn in that order, so one extra draw changes everything after it.
        var random = new Random(3636);
        SKColor[] colours = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Purple, Palette.Orange, Palette.Blue];
        for (int s = 0; s < shelves.Length; s++)
        {
            float y = shelves[s];
            items.Add(Item.Of($"shelf{s}", Solid(Rect(80, y, 1080, 30, 8), Palette.DarkWood)));
            var things = new List<Shape>();
            // The step is 110 to 170 pixels and the widest thing is 90, so neighbours stay at
            // least 20 apart.
            for (float x = 120; x < 1120; x += 110 + (float)random.NextDouble() * 60)
            {
                SKColor colour = colours[random.Next(colours.Length)];
                float h = 120 + (float)random.NextDouble() * 80;
                // Half the draws give a rounded, slightly see-through shape, the others a solid
                // box at 0.8 of the height, so 96 to 160 pixels.
                things.Add(random.Next(2) == 0
                    ? Solid(Rect(x, y - h, 80, h, 16), colour.WithAlpha(220))
                    : Solid(Rect(x, y - h * 0.8f, 90, h * 0.8f, 4), colour));
            }
            items.Add(new Item($"things{s}", things));
        }
        // The mice go in after all the shelves, so nothing drawn there can cover them.
        items.Add(Mouse("mouse1", Mouse1X, Mouse1Y, 0.4f));
        items.Add(Mouse("mouse2", Mouse2X, Mouse2Y, 0.4f));
        return items;
    }

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Magnifier(620, 1450)),
        PlayActor.Drawn(Mouse("Mouse1", Mouse1X, Mouse1Y, 2.2f), later: true),
        PlayActor.Drawn(Mouse("Mouse2", Mouse2X, Mouse2Y, 2.2f), later: true),
    ];

    /// <summary>
    /// The spots lie 20 above the mouse coordinates because the drawing reaches higher than it
    /// hangs down: at scale 2.2 it runs from 101 above to 66 below, with its middle about 18 above.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Spot1", Mouse1X, Mouse1Y - 20), ("Spot2", Mouse2X, Mouse2Y - 20)];

    public override string Setup => MagnifierSetup;

    // Each mouse, once found, pops up big where it hid; the magnifier goes on to the other.
    public override string Play(string templatePrefix) => """
        level:Add(f:Scan("Magnifier", "Spot1", 1, 1))

        """
        + Reveal(templatePrefix, "Mouse1", "Spot1")
        + """
        level:Add(f:Scan("Magnifier", "Spot2", 1, 1))
        level:Add(f:AllowDrag("Magnifier", false, false, false))

        """
        + Reveal(templatePrefix, "Mouse2", "Spot2");

    /// <summary>
    /// The tail comes first so that the body hides its root, and the head comes after the ear to
    /// cover its lower edge.
    /// </summary>
    private static Item Mouse(string key, float x, float y, float s) => Item.Of(key,
        Line(Curve(4 * s, (x + 40 * s, y + 10 * s), (x + 80 * s, y + 20 * s), (x + 70 * s, y - 20 * s))),
        Solid(Ellipse(x + 5 * s, y, 45 * s, 30 * s), Palette.Grey),
        Solid(Circle(x - 30 * s, y - 30 * s, 16 * s), Palette.Grey),
        Flat(Circle(x - 30 * s, y - 30 * s, 8 * s), Palette.Pink),
        Solid(Ellipse(x - 40 * s, y - 5 * s, 22 * s, 18 * s), Palette.Grey),
        Flat(Circle(x - 46 * s, y - 10 * s, 4 * s), Outline),
        Flat(Circle(x - 62 * s, y - 2 * s, 5 * s), Palette.Pink));
}
