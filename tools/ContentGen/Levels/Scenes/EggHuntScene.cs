/*
 * Builds a search level around one table, Eggs, from which the tiny eggs in the scenery, the big
 * ones that appear later, the target points and the script are derived. Background scatters grass
 * and flowers and then lays the tiny eggs; Play scans for them in table order and reveals each big
 * egg at the same spot. Names tie these together, so the numbering in Actors, Points and Play must
 * agree.
 */
using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A spring garden with three tiny painted eggs hidden in the grass and flowers, far apart: the magnifier finds them one
/// after another, and each one pops up big once found.
/// </summary>
internal sealed class EggHuntScene : PlayScene
{
    /// <summary>
    /// The order is the order of the search, and the hint describes the places in that order. The
    /// texts also speak of three eggs, so a change here means changing them.
    /// </summary>
    private static readonly (float X, float Y, SKColor Colour)[] Eggs = [(200, 820, Palette.Pink), (1040, 1060, Palette.Teal), (560, 1380, Palette.Yellow)];

    public override string Theme => "find all three tiny painted eggs hidden in the spring garden with the magnifier";

    public override string Mechanic => "Scan";

    public override (string English, string Vietnamese) Instruction => ("Three eggs hide in the garden! Find them all!", "Ba quả trứng trốn trong vườn! Tìm hết nhé!");

    public override (string English, string Vietnamese) Hint => ("Top left, on the right, and low in the middle.", "Trên bên trái, bên phải, và ở giữa phía dưới.");

    public override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, Width, 650),
            Cloud("cloud1", 900, 260, 1.2f),
            Area("grass", Palette.Grass, 0, 650, Width, 1550),
        };
        // The fixed seed repeats the same garden on each run. Tufts and flowers draw from one
        // sequence, so changing the number of tufts also moves the flowers.
        var random = new Random(5959);
        var tufts = new List<Shape>();
        for (int i = 0; i < 70; i++)
        {
            float x = 40 + (float)random.NextDouble() * 1160, y = 700 + (float)random.NextDouble() * 820;
            tufts.Add(Solid(Polygon(4, (x - 24, y + 20), (x - 10, y - 30), (x, y + 10), (x + 12, y - 36), (x + 24, y + 20)), Palette.DarkGrass));
        }
        items.Add(new Item("tufts", tufts));
        for (int i = 0; i < 12; i++)
        {
            items.Add(Flower($"flower{i}", 80 + (float)random.NextDouble() * 1080, 720 + (float)random.NextDouble() * 760, 1.2f, i % 2 == 0 ? Palette.Purple : Palette.Orange));
        }
        for (int i = 0; i < Eggs.Length; i++)
        {
            items.Add(Egg($"egg{i}", Eggs[i].X, Eggs[i].Y, 0.4f, Eggs[i].Colour));
        }
        return items;
    }

    /// <summary>
    /// Scale 2 against 0.4 in the background makes the found egg five times as large, 104 wide
    /// instead of about 21.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(Magnifier(900, 1450)),
        .. Eggs.Select((e, i) => PlayActor.Drawn(Egg($"Egg{i + 1}", e.X, e.Y, 2f, e.Colour), later: true)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [.. Eggs.Select((e, i) => ($"Nest{i + 1}", e.X, e.Y))];

    public override string Setup => MagnifierSetup;

    /// <summary>
    /// The blank line closing each raw string leaves a line break in the script, so the next
    /// statement starts on its own line. Dragging is switched off after the last egg, as the
    /// magnifier is needed until then.
    /// </summary>
    public override string Play(string templatePrefix) =>
        string.Concat(Enumerable.Range(1, Eggs.Length).Select(i => $"""
            level:Add(f:Scan("Magnifier", "Nest{i}", 1, 1))

            """ + Reveal(templatePrefix, $"Egg{i}", $"Nest{i}")))
        + """
            level:Add(f:AllowDrag("Magnifier", false, false, false))

            """;

    private static Item Egg(string key, float x, float y, float s, SKColor colour) => Item.Of(key,
        Solid(Ellipse(x, y, 26 * s, 34 * s), colour),
        Flat(Rect(x - 24 * s, y - 6 * s, 48 * s, 8 * s), Palette.White),
        Flat(Circle(x - 8 * s, y + 14 * s, 4 * s), Palette.White),
        Flat(Circle(x + 8 * s, y + 14 * s, 4 * s), Palette.White),
        Flat(Circle(x - 9 * s, y - 18 * s, 5 * s), Palette.Shine));
}
