/*
 * Draws reusable scenery by stacking simple shapes, where later shapes cover earlier ones, so the
 * order inside each method matters. The methods keep no state: each builds its result from its
 * arguments alone. Those with a scale s multiply their lengths by it, while others work from a
 * radius or a box. Y grows downwards, so a groundY is the foot of a plant and its parts are found
 * by subtracting.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>Objects several pictures share, each drawn at a place and size given in pixels.</summary>
internal static class Props
{
    public static Item Area(string key, SKColor colour, float x, float y, float w, float h) => Item.Of(key, Flat(Rect(x, y, w, h), colour));

    public static Item Cloud(string key, float cx, float cy, float s) => Item.Of(key,
        Solid(Puff((cx - 40 * s, cy + 8 * s, 26 * s), (cx, cy - 10 * s, 36 * s), (cx + 42 * s, cy + 6 * s, 28 * s), (cx, cy + 14 * s, 26 * s)), Palette.Cloud));

    /// <summary>
    /// The star's inner radius, 1.1r, is larger than the disc, so an orange ring shows even between
    /// the twelve points.
    /// </summary>
    public static Item Sun(string key, float cx, float cy, float r) => Item.Of(key,
        Solid(Star(cx, cy, r * 1.45f, r * 1.1f, 12), Palette.Orange),
        Solid(Circle(cx, cy, r), Palette.Sun),
        Flat(Circle(cx - r * 0.35f, cy - r * 0.35f, r * 0.25f), Palette.Shine));

    public static Item Tree(string key, float x, float groundY, float s, SKColor leaves) => Item.Of(key,
        Solid(Rect(x - 16 * s, groundY - 120 * s, 32 * s, 122 * s, 10 * s), Palette.Trunk),
        Solid(Puff((x, groundY - 190 * s, 70 * s), (x - 60 * s, groundY - 140 * s, 50 * s), (x + 60 * s, groundY - 140 * s, 52 * s), (x, groundY - 125 * s, 50 * s)), leaves),
        Flat(Circle(x - 30 * s, groundY - 215 * s, 18 * s), Palette.Shine));

    /// <summary>A fir tree of three tiers on a trunk, with snow on its tiers when <paramref name="snow"/>.</summary>
    public static Item Pine(string key, float x, float groundY, float s, SKColor needles, bool snow = false)
    {
        var shapes = new List<Shape> { Solid(Rect(x - 12 * s, groundY - 40 * s, 24 * s, 42 * s, 6 * s), Palette.Trunk) };
        for (int tier = 0; tier < 3; tier++)
        {
            // At scale 1 the tiers start 30, 85 and 140 above the ground, with half widths of 75,
            // 59 and 43. Each is 95 high but the next starts only 55 up, so it covers the tip
            // below.
            float bottom = groundY - 30 * s - tier * 55 * s, half = (75 - tier * 16) * s;
            shapes.Add(Solid(Polygon(8 * s, (x - half, bottom), (x, bottom - 95 * s), (x + half, bottom)), needles));
            if (snow)
            {
                // At 55 of its 95 height a tier has narrowed to 40 / 95, about 0.42 of its half
                // width, so the snow's lower corners meet its sides.
                shapes.Add(Flat(Polygon(6 * s, (x - half * 0.42f, bottom - 55 * s), (x, bottom - 92 * s), (x + half * 0.42f, bottom - 55 * s)), Palette.White));
            }
        }
        return new Item(key, shapes);
    }

    public static Item Bush(string key, float x, float groundY, float s, SKColor colour) => Item.Of(key,
        Solid(Puff((x - 34 * s, groundY - 24 * s, 28 * s), (x, groundY - 40 * s, 38 * s), (x + 36 * s, groundY - 24 * s, 28 * s), (x, groundY - 16 * s, 30 * s)), colour));

    /// <summary>
    /// Here y is the middle of the blossom, not the ground; the stem ends 60s below it.
    /// </summary>
    public static Item Flower(string key, float x, float y, float s, SKColor petals)
    {
        var shapes = new List<Shape> { Solid(Rect(x - 4 * s, y, 8 * s, 60 * s, 4 * s), Palette.DarkLeaf) };
        for (int i = 0; i < 5; i++)
        {
            // Starting at minus a quarter turn puts the first petal straight up; the others follow
            // every 72 degrees.
            double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
            shapes.Add(Solid(Circle(x + 17 * s * (float)Math.Cos(a), y + 17 * s * (float)Math.Sin(a), 13 * s), petals));
        }
        shapes.Add(Solid(Circle(x, y, 10 * s), Palette.Yellow));
        return new Item(key, shapes);
    }

    /// <summary>
    /// The border takes 14 pixels on each side, so w and h must be well above 28 for any glass to
    /// remain.
    /// </summary>
    public static Item Window(string key, float x, float y, float w, float h, SKColor frame, SKColor glass) => Item.Of(key,
        Solid(Rect(x, y, w, h, 14), frame),
        Solid(Rect(x + 14, y + 14, w - 28, h - 28, 8), glass),
        Flat(Rect(x + w / 2 - 5, y + 14, 10, h - 28), frame),
        Flat(Rect(x + 14, y + h / 2 - 5, w - 28, 10), frame),
        Flat(Polygon(0, (x + 24, y + h / 2 - 14), (x + 24, y + 24), (x + 50, y + 24)), Palette.Shine));

    /// <summary>
    /// The union makes one outline around both circles, without a line where they cross. The apple
    /// is 2.3r wide, so 161 pixels for a radius of 70.
    /// </summary>
    public static Item Apple(string key, float cx, float cy, float r, SKColor colour) => Item.Of(key,
        Solid(Union(Circle(cx - r * 0.35f, cy, r * 0.8f), Circle(cx + r * 0.35f, cy, r * 0.8f)), colour),
        Solid(Rect(cx - 3, cy - r * 1.1f, 6, r * 0.5f, 3), Palette.DarkWood),
        Solid(Ellipse(cx + r * 0.4f, cy - r * 0.85f, r * 0.35f, r * 0.18f), Palette.Leaf),
        Flat(Circle(cx - r * 0.45f, cy - r * 0.3f, r * 0.18f), Palette.Shine));

    /// <summary>
    /// The hour angle is in radians, clockwise from twelve, hence sine for x and minus cosine for
    /// y. The long hand points straight up, so only full hours look right: three o'clock is pi / 2.
    /// </summary>
    public static Item Clock(string key, float cx, float cy, float r, float hourAngle, SKColor rim) => Item.Of(key,
        Solid(Circle(cx, cy, r), rim),
        Solid(Circle(cx, cy, r * 0.8f), Palette.Cream),
        Line(Stroke(6, (cx, cy), (cx, cy - r * 0.6f))),
        Line(Stroke(7, (cx, cy), (cx + r * 0.42f * (float)Math.Sin(hourAngle), cy - r * 0.42f * (float)Math.Cos(hourAngle)))),
        Flat(Circle(cx, cy, 6), Outline));

    /// <summary>
    /// The stripe reaches 0.98r and paints over the ball's edge, so a shape with no fill draws the
    /// outline again on top.
    /// </summary>
    public static Item Ball(string key, float cx, float cy, float r, SKColor a, SKColor b) => Item.Of(key,
        Solid(Circle(cx, cy, r), a),
        Flat(Ellipse(cx, cy, r * 0.35f, r * 0.98f), b),
        Line(Curve(3, (cx - r * 0.35f, cy - r * 0.93f), (cx - r * 0.5f, cy), (cx - r * 0.35f, cy + r * 0.93f))),
        Line(Curve(3, (cx + r * 0.35f, cy - r * 0.93f), (cx + r * 0.5f, cy), (cx + r * 0.35f, cy + r * 0.93f))),
        new Shape(Circle(cx, cy, r), SKColors.Transparent, OutlineWidth),
        Flat(Circle(cx - r * 0.45f, cy - r * 0.45f, r * 0.16f), Palette.Shine));

    public static Item Bird(string key, float cx, float cy, float s) => Item.Of(key,
        Line(Curve(5 * s, (cx - 22 * s, cy), (cx - 11 * s, cy - 14 * s), (cx, cy))),
        Line(Curve(5 * s, (cx, cy), (cx + 11 * s, cy - 14 * s), (cx + 22 * s, cy))));

    /// <summary>
    /// The body comes last to cover the middle, where the upper wings touch and the lower ones
    /// leave a gap of 2s.
    /// </summary>
    public static Item Butterfly(string key, float cx, float cy, float s, SKColor wings) => Item.Of(key,
        Solid(Ellipse(cx - 17 * s, cy - 10 * s, 17 * s, 14 * s), wings),
        Solid(Ellipse(cx + 17 * s, cy - 10 * s, 17 * s, 14 * s), wings),
        Solid(Ellipse(cx - 13 * s, cy + 11 * s, 12 * s, 10 * s), wings),
        Solid(Ellipse(cx + 13 * s, cy + 11 * s, 12 * s, 10 * s), wings),
        Solid(Rect(cx - 5 * s, cy - 22 * s, 10 * s, 44 * s, 5 * s), Outline));

    /// <summary>
    /// Both bands lie 12 pixels from an end of the spine, so h must exceed 36 to keep them apart.
    /// </summary>
    public static Item Book(string key, float x, float y, float w, float h, SKColor cover) => Item.Of(key,
        Solid(Rect(x, y, w, h, 4), cover),
        Flat(Rect(x + 4, y + 12, w - 8, 6), Palette.Shine),
        Flat(Rect(x + 4, y + h - 18, w - 8, 6), Palette.Shine));

    /// <summary>A face's two eyes, open (dots) or shut (curves), and a smile, centred at (cx, cy).</summary>
    public static IEnumerable<Shape> Face(float cx, float cy, float s, bool awake = true)
    {
        // Both kinds of eye are centred 14s either side of cx, so a face can change between awake
        // and asleep without shifting. The smile below is shared.
        if (awake)
        {
            yield return Flat(Circle(cx - 14 * s, cy - 4 * s, 5 * s), Outline);
            yield return Flat(Circle(cx + 14 * s, cy - 4 * s, 5 * s), Outline);
        }
        else
        {
            yield return Line(Curve(4 * s, (cx - 20 * s, cy - 4 * s), (cx - 14 * s, cy + 2 * s), (cx - 8 * s, cy - 4 * s)));
            yield return Line(Curve(4 * s, (cx + 8 * s, cy - 4 * s), (cx + 14 * s, cy + 2 * s), (cx + 20 * s, cy - 4 * s)));
        }
        yield return Line(Curve(4 * s, (cx - 8 * s, cy + 8 * s), (cx, cy + 15 * s), (cx + 8 * s, cy + 8 * s)));
    }
}
