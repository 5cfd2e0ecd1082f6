/*
 * Draws a sitting dog as a single item from shapes placed relative to the centre of its head,
 * listed from back to front.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>A dog sitting up with floppy ears, its head at (x, y).</summary>
internal static class Dog
{
    /// <summary>
    /// The dog spans from y - 70 at the top of the head to y + 263 at the paws. The ears follow the
    /// head so that they hang over its sides. BoneForDogScene aims the bone at y + 70, which is on
    /// the tongue, so moving the mouth means changing that point too.
    /// </summary>
    public static Item Sitting(string key, float x, float y, SKColor fur, SKColor ears) => Item.Of(key,
        Solid(Curve(18, (x + 70, y + 200), (x + 150, y + 180), (x + 140, y + 110)), fur),
        Solid(Ellipse(x, y + 150, 85, 100), fur),
        Flat(Ellipse(x, y + 170, 45, 60), Palette.Cream),
        Solid(Ellipse(x - 40, y + 245, 34, 18), fur),
        Solid(Ellipse(x + 40, y + 245, 34, 18), fur),
        Solid(Ellipse(x, y, 80, 70), fur),
        Solid(Ellipse(x - 78, y + 10, 28, 58), ears),
        Solid(Ellipse(x + 78, y + 10, 28, 58), ears),
        Solid(Ellipse(x, y + 32, 42, 30), Palette.Cream),
        Flat(Ellipse(x, y + 16, 16, 11), Outline),
        Flat(Circle(x - 30, y - 16, 9), Outline),
        Flat(Circle(x + 30, y - 16, 9), Outline),
        Flat(Circle(x - 27, y - 19, 3), Palette.White),
        Flat(Circle(x + 33, y - 19, 3), Palette.White),
        Solid(Ellipse(x, y + 62, 14, 16), Palette.Pink));
}
