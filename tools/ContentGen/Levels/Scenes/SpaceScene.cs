/*
 * Describes a spot-the-difference picture as a list of keyed items, plus five changes that turn it
 * into the second picture. Items paints from back to front, starting with the sky and ending with
 * the satellite. Changes refers to items by their keys, so a key renamed in one list must be
 * renamed in the other. Alien is called from both lists with a different antenna count, which
 * keeps the rest of its drawing identical in the two pictures.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>Out in space: a ringed planet, a rocket taking off from the moon, an astronaut floating and a little alien.</summary>
internal sealed class SpaceScene : DifferenceScene
{
    private static readonly SKColor Space = Hex(0x1F2547);
    private static readonly SKColor MoonRock = Hex(0xC9C6D6);
    /// <summary>
    /// Shared by the "craters" and "crater" items, so that the one that can vanish looks like the
    /// ones that stay.
    /// </summary>
    private static readonly SKColor Crater = Hex(0x9E9AB4);

    /// <summary>
    /// Centre and radius of the stars, which Items joins into one item. They lie at y 400 or above,
    /// clear of the moon, whose top is at 760 - 230 = 530.
    /// </summary>
    private static readonly (float X, float Y, float R)[] Dots =
        [(60, 60, 4), (150, 300, 3), (330, 40, 3), (420, 220, 4), (640, 60, 3), (700, 330, 3), (930, 60, 4), (980, 330, 3), (260, 400, 3)];

    public override string Theme => "outer space";

    public override (string English, string Vietnamese) Hint => ("Look at the planet, the rocket and the alien.", "Hãy nhìn hành tinh, tên lửa và người ngoài hành tinh.");

    /// <summary>
    /// Whatever a change touches needs a key of its own: "crater" is apart from "craters" so that
    /// one can go while two stay, and "window" is apart from "rocket". The ring is an ellipse with
    /// its middle cut out and all above y 178 removed, which leaves the front arc crossing the
    /// planet. The flame comes before the rocket, whose body ends at y 520, where the flame begins.
    /// </summary>
    public override IReadOnlyList<Item> Items() =>
    [
        Props.Area("space", Space, 0, 0, 1016, 776),
        new Item("stars", Dots.Select(d => Flat(Circle(d.X, d.Y, d.R), Palette.White)).ToList()),
        Item.Of("planet", Solid(Circle(200, 170, 70), Palette.Orange), Flat(Rect(140, 150, 120, 12, 6), Hex(0xF9C38A)), Flat(Circle(176, 140, 12), Palette.Shine)),
        Item.Of("ring", Solid(Ellipse(200, 180, 124, 28).Op(Ellipse(200, 174, 90, 14), SKPathOp.Difference).Op(Rect(70, 150, 260, 28), SKPathOp.Difference), Palette.Yellow)),
        Item.Of("moon", Solid(Ellipse(508, 760, 640, 230), MoonRock)),
        Item.Of("craters", Solid(Ellipse(140, 660, 50, 18), Crater), Solid(Ellipse(460, 720, 70, 22), Crater)),
        Item.Of("crater", Solid(Ellipse(830, 690, 56, 20), Crater)),
        Item.Of("flame", Solid(Polygon(6, (530, 520), (590, 520), (560, 600)), Palette.Orange), Solid(Polygon(4, (545, 520), (575, 520), (560, 570)), Palette.Yellow)),
        Item.Of("rocket", Solid(Polygon(6, (510, 440), (480, 520), (520, 510)), Palette.Red), Solid(Polygon(6, (610, 440), (640, 520), (600, 510)), Palette.Red),
            Solid(Union(Rect(515, 240, 90, 280, 30), Ellipse(560, 250, 45, 90)), Palette.White), Solid(Ellipse(560, 190, 36, 50).Op(Rect(510, 130, 100, 90), SKPathOp.Intersect), Palette.Red)),
        Item.Of("window", Solid(Circle(560, 300, 22), Palette.Glass), Flat(Circle(552, 292, 6), Palette.Shine)),
        Astronaut(),
        Alien(antennae: 2),
        Item.Of("satellite", Solid(Rect(880, 400, 40, 40, 6), Palette.Grey), Solid(Rect(820, 408, 56, 24, 4), Palette.Blue), Solid(Rect(924, 408, 56, 24, 4), Palette.Blue)),
    ];

    /// <summary>
    /// Recoloured names the old colour as well as the new, so the first must match what Items uses
    /// for the window. The comet lies in open sky, between the ring's right end at x 324 and the
    /// rocket's nose, which starts at x 524.
    /// </summary>
    public override IReadOnlyList<Change> Changes() =>
    [
        new Change.Missing("ring"),
        new Change.Recoloured("window", Palette.Glass, Palette.Navy),
        new Change.Reshaped(Alien(antennae: 1)),
        new Change.Missing("crater"),
        new Change.Added(Item.Of("comet", Solid(Star(480, 90, 18, 8), Palette.Yellow), Flat(Polygon(0, (466, 82), (410, 60), (468, 98)), Hex(0xFFE27A, 160)))),
    ];

    /// <summary>
    /// The grey tether is listed first so that the suit covers the end at (800, 250); its other end
    /// stops at x 640, beside the rocket's right fin.
    /// </summary>
    private static Item Astronaut() => Item.Of("astronaut",
        Flat(Curve(5, (800, 250), (720, 300), (640, 360)), Palette.Grey),
        Solid(Rect(780, 220, 70, 90, 24), Palette.White),
        Solid(Rect(760, 230, 26, 60, 12), Palette.White), Solid(Rect(844, 230, 26, 60, 12), Palette.White),
        Solid(Rect(786, 300, 24, 50, 12), Palette.White), Solid(Rect(822, 300, 24, 50, 12), Palette.White),
        Solid(Circle(815, 185, 44), Palette.White), Solid(Ellipse(815, 188, 30, 24), Palette.Navy), Flat(Circle(804, 180, 7), Palette.Shine),
        Flat(Rect(800, 246, 30, 14, 4), Palette.Red));

    /// <summary>
    /// Builds the alien under a fixed key, so the result can stand in the picture or replace it in
    /// a Reshaped change.
    /// </summary>
    private static Item Alien(int antennae)
    {
        var shapes = new List<Shape>
        {
            Line(Stroke(5, (290, 530), (274, 486))),
            Solid(Circle(274, 484, 9), Palette.Yellow),
        };
        // The left antenna is added regardless; the right one needs a count of 2 or more. Both go
        // in before the head, which covers their lower ends: they start at y 530, while the head's
        // top is at 520.
        if (antennae > 1)
        {
            shapes.Add(Line(Stroke(5, (326, 530), (342, 486))));
            shapes.Add(Solid(Circle(342, 484, 9), Palette.Yellow));
        }
        shapes.Add(Solid(Rect(272, 580, 76, 60, 20), Palette.Leaf));
        shapes.Add(Solid(Ellipse(308, 560, 50, 40), Palette.Leaf));
        shapes.Add(Solid(Circle(308, 552, 16), Palette.White));
        shapes.Add(Flat(Circle(308, 552, 8), Outline));
        shapes.Add(Line(Curve(4, (294, 578), (308, 588), (322, 578))));
        return new Item("alien", shapes);
    }
}
