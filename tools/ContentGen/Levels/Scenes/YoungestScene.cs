/*
 * Sets up a farmyard puzzle in which the player taps one of four candidates and the egg is the
 * right one. Background holds the scenery and Actors the four candidates, while Answer picks the
 * winner by name. Bird draws both grown birds from one set of proportions, scaled and varied by a
 * flag; the chick and the egg are drawn in place.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A farmyard with a rooster, a hen, a little chick and an egg in the nest: who is the youngest? Not the chick: the
/// egg has not even hatched yet.
/// </summary>
internal sealed class YoungestScene : TapScene
{
    public override string Theme => "tap the youngest in the farmyard: the egg that has not hatched yet, not the chick";

    public override (string English, string Vietnamese) Instruction => ("Who is the youngest here? Tap it!", "Ai nhỏ tuổi nhất ở đây? Chạm vào nó!");

    public override (string English, string Vietnamese) Hint => ("Someone has not even hatched yet.", "Có một bạn còn chưa nở ra.");

    /// <summary>
    /// Must be spelt exactly like the name of one of the entries in Actors.
    /// </summary>
    public override string Answer => "Egg";

    /// <summary>
    /// The grass starts at y = 930, 20 above the end of the sky, so no seam shows at the horizon.
    /// The nest is scenery and the egg is not, so the two are placed separately: the egg spans 1432
    /// to 1588 and the nest 1490 to 1630. Move one and the other must follow.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 950),
        Cloud("cloud", 1000, 380, 1.3f),
        Sun("sun", 200, 330, 70),
        Area("grass", Palette.Grass, 0, 930, Width, 1270),
        Item.Of("barn", Solid(Rect(760, 620, 440, 380, 10), Palette.DarkRed), Solid(Polygon(10, (730, 640), (980, 450), (1230, 640)), Palette.Red),
            Solid(Rect(900, 780, 160, 220, 8), Palette.Cream)),
        Item.Of("fence", Solid(Rect(0, 900, 760, 30, 8), Palette.Cream), Solid(Rect(60, 840, 30, 130, 8), Palette.Cream),
            Solid(Rect(360, 840, 30, 130, 8), Palette.Cream), Solid(Rect(660, 840, 30, 130, 8), Palette.Cream)),
        Item.Of("nest", Solid(Ellipse(880, 1560, 170, 70), Palette.Wood), Line(Stroke(6, (740, 1540), (1010, 1580))), Line(Stroke(6, (760, 1590), (1000, 1540)))),
        Flower("flower1", 140, 1620, 1.3f, Palette.Yellow),
        Item.Of("seeds", Flat(Circle(560, 1600, 8), Palette.DarkWood), Flat(Circle(600, 1620, 8), Palette.DarkWood), Flat(Circle(580, 1580, 8), Palette.DarkWood)),
    ];

    /// <summary>
    /// Each name is repeated as the key of its drawing, so a renaming has to be made in both
    /// places, and in Answer for the egg.
    /// </summary>
    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("Rooster", Bird("Rooster", 290, 1120, 1.15f, Palette.White, tail: true)),
        new("Hen", Bird("Hen", 700, 1200, 1f, Palette.Cream, tail: false)),
        new("Chick", Item.Of("Chick", Solid(Circle(420, 1500, 62), Palette.Yellow), Solid(Circle(380, 1430, 44), Palette.Yellow),
            Solid(Polygon(3, (336, 1428), (310, 1440), (336, 1450)), Palette.Orange), Flat(Circle(370, 1420, 7), Outline),
            Solid(Ellipse(440, 1500, 30, 20), Palette.Sun))),
        new("Egg", Item.Of("Egg", Solid(Ellipse(880, 1510, 62, 78), Palette.White), Flat(Ellipse(860, 1480, 16, 24), Palette.Shine))),
    ];

    // A hen or rooster facing left, its body centred on (x, y); a rooster has a tall comb and a bright tail.
    private static Item Bird(string key, float x, float y, float s, SKColor feathers, bool tail)
    {
        var shapes = new List<Shape>();
        if (tail)
        {
            // The tail feathers come first so that the body covers their roots.
            shapes.Add(Solid(Curve(30 * s, (x + 90 * s, y - 10 * s), (x + 200 * s, y - 80 * s), (x + 150 * s, y - 170 * s)), Palette.DarkLeaf));
            shapes.Add(Solid(Curve(30 * s, (x + 80 * s, y), (x + 210 * s, y - 20 * s), (x + 190 * s, y - 120 * s)), Palette.Teal));
        }
        // The legs begin 70 * s below the centre while the body reaches 90 * s, so their tops are
        // hidden once the body is added.
        shapes.Add(Solid(Rect(x - 30 * s, y + 70 * s, 12 * s, 70 * s, 6 * s), Palette.Orange));
        shapes.Add(Solid(Rect(x + 20 * s, y + 70 * s, 12 * s, 70 * s, 6 * s), Palette.Orange));
        // Body and head are merged into one outline, so no line runs across the neck.
        shapes.Add(Solid(Union(Ellipse(x, y, 120 * s, 90 * s), Circle(x - 90 * s, y - 80 * s, 55 * s)), feathers));
        // The same flag that adds the tail also picks the comb: three lobes for the rooster, one
        // small circle for the hen. Both sit at the top of the head, which is at y - 135 * s, and
        // are added after it so that they stay visible.
        shapes.Add(Solid(tail ? Puff((x - 110 * s, y - 140 * s, 18 * s), (x - 90 * s, y - 150 * s, 22 * s), (x - 68 * s, y - 140 * s, 18 * s)) : Circle(x - 90 * s, y - 135 * s, 16 * s), Palette.Red));
        shapes.Add(Solid(Polygon(4, (x - 140 * s, y - 90 * s), (x - 180 * s, y - 75 * s), (x - 140 * s, y - 62 * s)), Palette.Orange));
        shapes.Add(Solid(Ellipse(x - 135 * s, y - 45 * s, 12 * s, 20 * s), Palette.Red));
        shapes.Add(Flat(Circle(x - 105 * s, y - 90 * s, 9 * s), Outline));
        // The wing has the same colour as the body and has to come after it, or the body would
        // cover it.
        shapes.Add(Solid(Ellipse(x + 20 * s, y + 5 * s, 60 * s, 40 * s), feathers));
        return new Item(key, shapes);
    }
}
