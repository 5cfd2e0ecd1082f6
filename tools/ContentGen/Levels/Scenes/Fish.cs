/*
 * Builds a fish as a single Item from layered shapes, placed round the body's centre and scaled by
 * s. Tail and fin go down first so that the body covers their roots, then come the pattern, the
 * outline and the face.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>Fish of the aquarium level, plain, spotted or striped, all swimming left.</summary>
internal static class Fish
{
    public enum Pattern
    {
        Plain,
        Spots,
        Stripes,
    }

    public static Item Of(string key, float x, float y, float s, SKColor body, SKColor mark, Pattern pattern)
    {
        SKPath bodyPath = Ellipse(x, y, 110 * s, 70 * s);
        var shapes = new List<Shape>
        {
            Solid(Polygon(8, (x + 90 * s, y), (x + 170 * s, y - 60 * s), (x + 170 * s, y + 60 * s)), mark),
            Solid(Polygon(6, (x - 20 * s, y - 60 * s), (x + 30 * s, y - 105 * s), (x + 50 * s, y - 55 * s)), mark),
            Solid(bodyPath, body),
        };
        if (pattern == Pattern.Stripes)
        {
            // Each band is 28 wide and 160 tall before scaling, taller than the 140 of the body,
            // so the intersection trims its ends to the body's curve. Op returns a new path, so
            // the band can be disposed at once.
            foreach (float dx in new[] { -20f, 30f })
            {
                using SKPath band = Rect(x + (dx - 14) * s, y - 80 * s, 28 * s, 160 * s);
                shapes.Add(Flat(band.Op(bodyPath, SKPathOp.Intersect), mark));
            }
        }
        else if (pattern == Pattern.Spots)
        {
            shapes.Add(Flat(Circle(x + 10 * s, y - 20 * s, 14 * s), mark));
            shapes.Add(Flat(Circle(x + 50 * s, y + 18 * s, 12 * s), mark));
            shapes.Add(Flat(Circle(x - 10 * s, y + 30 * s, 10 * s), mark));
        }
        // The body's outline is laid again without a fill, because stripes reach the edge and
        // would otherwise cover its inner half.
        shapes.Add(new Shape(bodyPath, SKColors.Transparent, OutlineWidth));
        shapes.Add(Solid(Circle(x - 60 * s, y - 14 * s, 16 * s), Palette.White));
        shapes.Add(Flat(Circle(x - 64 * s, y - 14 * s, 8 * s), Outline));
        shapes.Add(Line(Curve(4 * s, (x - 96 * s, y + 18 * s), (x - 86 * s, y + 28 * s), (x - 74 * s, y + 22 * s))));
        return new Item(key, shapes);
    }
}
