/*
 * Builds a level that asks which of three shadows matches a white bunny. One helper, Bunny, draws
 * the model in Background and the shadows in Actors, so the right shadow has the model's
 * proportions at 0.85 of its size. The decoys come from changing a single argument, and Answer
 * names the actor to tap.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A bunny in the meadow and three shadows on the fence below it: one has short ears, one has lost its tail, and one
/// is the bunny's own. Tap that one.
/// </summary>
internal sealed class ShadowMatchScene : TapScene
{
    private const float ShadowY = 1320;
    private static readonly SKColor Dark = Ink.Hex(0x5A5266);

    public override string Theme => "tap the one of three shadows that has the bunny's own outline";

    public override (string English, string Vietnamese) Instruction => ("Which shadow belongs to the bunny? Tap it!", "Cái bóng nào là của chú thỏ? Chạm vào nó!");

    public override (string English, string Vietnamese) Hint => ("Compare the ears and the tail.", "Hãy so sánh đôi tai và cái đuôi.");

    /// <summary>
    /// Must equal the key of the one matching actor below.
    /// </summary>
    public override string Answer => "ShadowMatch";

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1000),
        Cloud("cloud1", 200, 330, 1.2f),
        Sun("sun", 1050, 322, 70),
        Area("grass", Palette.Grass, 0, 980, Width, 1220),
        Item.Of("wall", Solid(Rect(40, 1060, 1160, 480, 24), Palette.Cream), Flat(Rect(70, 1090, 1100, 20, 10), Palette.Shine)),
        Item.Of("carrot", Solid(Polygon(10, (220, 960), (300, 940), (250, 1090)), Palette.Orange), Solid(Ellipse(260, 930, 40, 18), Palette.Leaf)),
        Flower("flower1", 1100, 1000, 1.4f, Palette.Pink),
        Flower("flower2", 120, 1650, 1.3f, Palette.Yellow),
        Bush("bush", 1000, 1720, 1.8f, Palette.Leaf),
        Bunny("bunny", 620, 880, 1f, Palette.White, 150, tail: true, details: true),
    ];

    /// <summary>
    /// All three share height, scale and colour. The model has ears of 150 and a tail: ShortEars
    /// changes the ears to 80, NoTail drops the tail, and ShadowMatch keeps both.
    /// </summary>
    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("ShortEars", Bunny("ShortEars", 260, ShadowY, 0.85f, Dark, 80, tail: true)),
        new("NoTail", Bunny("NoTail", 620, ShadowY, 0.85f, Dark, 150, tail: false)),
        new("ShadowMatch", Bunny("ShadowMatch", 980, ShadowY, 0.85f, Dark, 150, tail: true)),
    ];

    // A bunny sitting and facing left, its body centred on (x, y); the shadows leave out eyes, nose and belly.
    private static Item Bunny(string key, float x, float y, float s, SKColor fur, float ears, bool tail, bool details = false)
    {
        var shapes = new List<Shape>();
        if (tail)
        {
            // Reaches 144 * s to the right of the centre, against 120 * s for the body, so the
            // tail shows in the outline.
            shapes.Add(Solid(Circle(x + 110 * s, y + 40 * s, 34 * s), fur));
        }
        // The centre rises by half the ear length, which keeps the ear's lower end at y - 110 * s
        // for any length. At y 1320 and scale 0.85 that end is 1226.5; ears of 150 reach up to
        // 1099, ears of 80 to 1158.5.
        shapes.Add(Solid(Ellipse(x - 70 * s, y - 110 * s - ears * s * 0.5f, 22 * s, ears * s * 0.5f), fur));
        shapes.Add(Solid(Ellipse(x - 20 * s, y - 110 * s - ears * s * 0.5f, 22 * s, ears * s * 0.5f), fur));
        // Body, head and foot are merged into one path, so they form a single silhouette.
        shapes.Add(Solid(Union(Ellipse(x, y, 120 * s, 90 * s), Circle(x - 45 * s, y - 80 * s, 70 * s), Ellipse(x - 60 * s, y + 85 * s, 50 * s, 18 * s)), fur));
        if (details)
        {
            // Shares the outer ear's centre but takes 0.4 of the length instead of 0.5, leaving
            // fur around the pink.
            shapes.Add(Flat(Ellipse(x - 70 * s, y - 110 * s - ears * s * 0.5f, 10 * s, ears * s * 0.4f), Palette.Pink));
            shapes.Add(Flat(Ellipse(x - 20 * s, y - 110 * s - ears * s * 0.5f, 10 * s, ears * s * 0.4f), Palette.Pink));
            shapes.Add(Flat(Circle(x - 75 * s, y - 95 * s, 9 * s), Outline));
            shapes.Add(Flat(Circle(x - 110 * s, y - 70 * s, 8 * s), Palette.Pink));
            shapes.Add(Flat(Ellipse(x + 10 * s, y + 20 * s, 60 * s, 45 * s), Palette.Cream));
        }
        return new Item(key, shapes);
    }
}
