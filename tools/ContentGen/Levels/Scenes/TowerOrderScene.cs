using System.Text;
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A playroom with three blocks scattered on the left and a base board on the right: the tower is built from the
/// biggest block up. Only the block whose turn it is stays on the tower; any other goes back to where it lay.
/// </summary>
internal sealed class TowerOrderScene : PlayScene
{
    private const float TowerX = 860, BoardTop = 1500;

    // Bottom to top: block, width, height, colour, where it lies at the start.
    private static readonly (string Id, float W, float H, SKColor Colour, float X, float Y)[] Blocks =
    [
        ("Big", 420, 170, Palette.Orange, 300, 1180),
        ("Middle", 320, 150, Palette.Teal, 280, 1440),
        ("Small", 220, 130, Palette.Purple, 260, 920),
    ];

    public override string Theme => "stack the three blocks into a tower in order, the biggest at the bottom";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Build the tower: biggest at the bottom, smallest on top!", "Xây tháp: khối to nhất ở dưới, khối nhỏ nhất ở trên!");

    public override (string English, string Vietnamese) Hint => ("Start with the biggest block on the board.", "Hãy đặt khối to nhất lên tấm ván trước.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1250),
        Window("window", 820, 300, 300, 280, Palette.White, Palette.Sky),
        Item.Of("drawing", Solid(Rect(120, 300, 280, 300, 10), Palette.White), Solid(Rect(190, 500, 140, 60, 6), Palette.Orange),
            Solid(Rect(210, 445, 100, 55, 6), Palette.Teal), Solid(Rect(230, 395, 60, 50, 6), Palette.Purple)),
        Area("floor", Palette.Floor, 0, 1250, Width, 950),
        Item.Of("board", Solid(Rect(TowerX - 260, BoardTop, 520, 50, 16), Palette.DarkWood)),
        Item.Of("slots", Flat(Rect(TowerX - 210, BoardTop - 170, 420, 170, 20), Palette.Shadow)),
        Ball("ball", 1150, 1595, 60, Palette.Red, Palette.Yellow),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
        Blocks.Select(b => PlayActor.Drawn(Item.Of(b.Id, Solid(Rect(b.X - b.W / 2, b.Y - b.H / 2, b.W, b.H, 22), b.Colour),
            Flat(Rect(b.X - b.W / 2 + 20, b.Y - b.H / 2 + 16, b.W - 40, 18, 9), Palette.Shine),
            Solid(Star(b.X, b.Y + 10, b.H * 0.3f, b.H * 0.13f), Palette.Yellow)))).ToList();

    // Each block's place on the tower: on the board, then on the block below it.
    public override IReadOnlyList<(string Name, float X, float Y)> Points()
    {
        var points = new List<(string, float, float)>();
        float top = BoardTop;
        foreach (var b in Blocks)
        {
            points.Add((b.Id + "Place", TowerX, top - b.H / 2));
            top -= b.H;
        }
        return points;
    }

    public override string Setup => Draggable(Blocks.Select(b => b.Id));

    // One turn per block: the block of the turn snaps to its place, the blocks still to come glide back wherever they
    // are dropped, and a placed block is held.
    public override string Play(string templatePrefix)
    {
        var lua = new StringBuilder();
        for (int turn = 0; turn < Blocks.Length; turn++)
        {
            string id = Blocks[turn].Id;
            lua.Append($"local turn{turn + 1} = f:WaitAny()\n")
                .Append($"turn{turn + 1}:Add(f:DragSnap(\"{id}\", 0.2):AddPoint(\"{id}Place\", 1.8, 1.4))\n");
            foreach (var later in Blocks.Skip(turn + 1))
            {
                lua.Append($"turn{turn + 1}:Add(f:DragSnap(\"{later.Id}\", 0.2))\n");
            }
            lua.Append($"level:Add(turn{turn + 1})\n").Append($"level:Add(f:AllowDrag(\"{id}\", false, false, false))\n");
        }
        return lua.Append('\n').ToString();
    }
}
