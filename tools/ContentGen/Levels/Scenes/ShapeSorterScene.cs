using System.Text;
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A toy box with a star, a round and a triangle hole in its lid, and the three pieces on the rug, none below its own
/// hole: each piece fits only its own hole; a wrong hole shows the mark and the piece goes back to the rug.
/// </summary>
internal sealed class ShapeSorterScene : PlayScene
{
    private const float HoleY = 880, PieceY = 1440;

    // Piece, its hole's x, the x where it lies on the rug, its colour; the wrong hole each piece is most likely tried in.
    private static readonly (string Piece, float HoleX, float RugX, SKColor Colour, string Wrong)[] Pieces =
    [
        ("Star", 330, 620, Palette.Yellow, "RoundHole"),
        ("Round", 620, 940, Palette.Red, "TriangleHole"),
        ("Triangle", 910, 300, Palette.Blue, "StarHole"),
    ];

    public override string Theme => "drag the star, the round and the triangle into their own holes of the toy box";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Put every shape in its own hole!", "Đặt mỗi hình vào đúng lỗ của nó!");

    public override (string English, string Vietnamese) Hint => ("A shape fits the hole with the same outline.", "Mỗi hình vừa với lỗ có cùng đường viền.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1150),
        Window("window", 120, 230, 300, 280, Palette.White, Palette.Sky),
        Item.Of("frame", Solid(Rect(820, 250, 260, 200, 14), Palette.Wood), Solid(Rect(842, 272, 216, 156, 8), Palette.Cream), Solid(Circle(950, 350, 44), Palette.Sun)),
        Area("floor", Palette.Floor, 0, 1150, Width, 1050),
        Item.Of("rug", Solid(Ellipse(620, 1450, 560, 170), Palette.Teal), Flat(Ellipse(620, 1450, 450, 120), Ink.Hex(0x7FD3C7))),
        Item.Of("box", Solid(Rect(170, 900, 900, 420, 24), Palette.Wood), Flat(Rect(200, 1000, 840, 18, 9), Palette.DarkWood),
            Solid(Polygon(16, (150, 780), (1090, 780), (1120, 960), (120, 960)), Palette.Orange)),
        .. Pieces.Select(p => Item.Of(p.Piece + "hole", Solid(PieceOutline(p.Piece, p.HoleX, HoleY, 1.12f), Outline))),
        Ball("ball", 1110, 1590, 60, Palette.Purple, Palette.Pink),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
        Pieces.Select(p => PlayActor.Drawn(Item.Of(p.Piece, Solid(PieceOutline(p.Piece, p.RugX, PieceY, 1f), p.Colour),
            Flat(Circle(p.RugX - 24, PieceY - 20, 12), Palette.Shine)))).ToList();

    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
        Pieces.Select(p => (p.Piece + "Hole", p.HoleX, HoleY + Middle(p.Piece))).ToList();

    public override string Setup => Draggable(Pieces.Select(p => p.Piece));

    // The three pieces wait side by side; each is held in its hole once it is there.
    public override string Play(string templatePrefix)
    {
        var lua = new StringBuilder("local pieces = f:WaitAll()\n");
        foreach (var p in Pieces)
        {
            lua.Append($"local {p.Piece} = f:Sequence()\n")
                .Append($"{p.Piece}:Add(f:DragSnap(\"{p.Piece}\", 0.2):AddPoint(\"{p.Piece}Hole\", 1.6, 1.6, \"{p.Wrong}\"))\n")
                .Append($"{p.Piece}:Add(f:AllowDrag(\"{p.Piece}\", false, false, false))\n")
                .Append($"pieces:Add({p.Piece})\n");
        }
        return lua.Append("level:Add(pieces)\n\n").ToString();
    }

    private static SKPath PieceOutline(string piece, float x, float y, float s) => piece switch
    {
        "Star" => Star(x, y, 100 * s, 46 * s),
        "Round" => Circle(x, y, 84 * s),
        _ => Polygon(14, (x, y - 95 * s), (x + 100 * s, y + 80 * s), (x - 100 * s, y + 80 * s)),
    };

    // How far the middle of a piece's drawing is below its centre, so that it lands square over its hole.
    private static float Middle(string piece)
    {
        using SKPath path = PieceOutline(piece, 0, 0, 1);
        return path.TightBounds.MidY;
    }
}
