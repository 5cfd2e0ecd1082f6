/*
 * Draws a cat in one of two poses as a single item, from shapes placed relative to (x, y), so a
 * scene picks the spot, the key and the two colours. The size is fixed, as there is no scale.
 * Shapes are listed from back to front, and that order hides the joints.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>Cats of the living-room level: sitting up and looking, or curled up asleep with a "z".</summary>
internal static class Cat
{
    /// <summary>
    /// The point (x, y) lies just below the middle of the head, not at the feet: the cat spans from
    /// y - 110 at the ear tips to y + 182 at the paws. The tail and ears start inside the body and
    /// head, which are painted later and cover their roots.
    /// </summary>
    public static Item Sitting(string key, float x, float y, SKColor fur, SKColor belly) => Item.Of(key,
        [
            Solid(Curve(16, (x + 60, y + 120), (x + 130, y + 100), (x + 110, y + 20)), fur),
            Solid(Ellipse(x, y + 90, 70, 80), fur),
            Flat(Ellipse(x, y + 105, 38, 50), belly),
            Solid(Polygon(4, (x - 60, y - 40), (x - 52, y - 110), (x - 12, y - 70)), fur),
            Solid(Polygon(4, (x + 60, y - 40), (x + 52, y - 110), (x + 12, y - 70)), fur),
            Solid(Ellipse(x, y - 35, 68, 56), fur),
            Flat(Polygon(2, (x - 8, y - 22), (x + 8, y - 22), (x, y - 12)), Palette.Pink),
            Flat(Circle(x - 26, y - 42, 9), Outline),
            Flat(Circle(x + 26, y - 42, 9), Outline),
            Flat(Circle(x - 23, y - 45, 3), Palette.White),
            Flat(Circle(x + 29, y - 45, 3), Palette.White),
            Line(Curve(4, (x - 14, y - 6), (x - 7, y + 2), (x, y - 8))),
            Line(Curve(4, (x, y - 8), (x + 7, y + 2), (x + 14, y - 6))),
            Solid(Ellipse(x - 32, y + 168, 26, 14), fur),
            Solid(Ellipse(x + 32, y + 168, 26, 14), fur),
        ]);

    /// <summary>
    /// Here the tail follows the body, so it curls across the front. The head is 90 left of x, and
    /// the last two strokes are the letters "z", the farther one smaller and thinner.
    /// </summary>
    public static Item Sleeping(string key, float x, float y, SKColor fur, SKColor belly) => Item.Of(key,
        [
            Solid(Ellipse(x, y + 40, 130, 70), fur),
            Flat(Ellipse(x - 10, y + 60, 70, 30), belly),
            Solid(Curve(22, (x + 110, y + 70), (x + 40, y + 130), (x - 60, y + 100)), fur),
            Solid(Polygon(4, (x - 130, y - 20), (x - 120, y - 80), (x - 88, y - 40)), fur),
            Solid(Polygon(4, (x - 50, y - 20), (x - 60, y - 80), (x - 92, y - 40)), fur),
            Solid(Ellipse(x - 90, y + 4, 62, 48), fur),
            Line(Curve(4, (x - 122, y), (x - 110, y + 10), (x - 98, y))),
            Line(Curve(4, (x - 82, y), (x - 70, y + 10), (x - 58, y))),
            Flat(Polygon(2, (x - 97, y + 16), (x - 83, y + 16), (x - 90, y + 24)), Palette.Pink),
            Line(Stroke(9, (x + 20, y - 100), (x + 56, y - 100), (x + 20, y - 62), (x + 56, y - 62))),
            Line(Stroke(7, (x + 76, y - 156), (x + 100, y - 156), (x + 76, y - 130), (x + 100, y - 130))),
        ]);
}
