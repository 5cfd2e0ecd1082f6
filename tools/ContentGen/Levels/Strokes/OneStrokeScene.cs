using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Strokes;

/// <summary>
/// A level solved by drawing a figure in one stroke: the figure's lines shown as faint dashes between orange dots, and
/// a box to pass at every corner and a quarter of the way in from each end of every line, listed in the order of one
/// stroke that draws the figure (a corner met twice has a box for each meeting), so that a stroke that skips a line is
/// wiped. Quarters rather than middles, because crossing lines often cross in their middles.
/// </summary>
internal abstract class OneStrokeScene : PlayScene
{
    private const float DotRadius = 30;

    public override string Mechanic => "Draw";

    public abstract StrokeFigure Figure { get; }

    /// <summary>What the figure is drawn over.</summary>
    protected abstract IReadOnlyList<Item> Scenery();

    /// <summary>The colour of the drawn line, as "#RRGGBB".</summary>
    protected virtual string LineColour => "#B8433A";

    /// <summary>The colour of the dashes that show the figure's lines.</summary>
    protected virtual SKColor GuideColour => Palette.Shadow;

    public sealed override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>(Scenery()) { Item.Of("guide", Guide().ToArray()) };
        items.AddRange(Figure.Corners.Select((c, i) => Item.Of($"dot{i + 1}", Solid(Circle(c.X, c.Y, DotRadius), Palette.Orange), Flat(Circle(c.X, c.Y, 11), Palette.White))));
        return items;
    }

    public override IReadOnlyList<PlayActor> Actors() => [];

    public sealed override IReadOnlyList<(string Name, float X, float Y)> Points()
    {
        IReadOnlyList<int> trail = Figure.Trail();
        var points = new List<(float X, float Y)> { Figure.Corners[trail[0]] };
        foreach ((int from, int to) in trail.Zip(trail.Skip(1)))
        {
            (float X, float Y) a = Figure.Corners[from], b = Figure.Corners[to];
            points.Add((a.X + (b.X - a.X) / 4, a.Y + (b.Y - a.Y) / 4));
            points.Add((b.X - (b.X - a.X) / 4, b.Y - (b.Y - a.Y) / 4));
            points.Add(b);
        }
        return points.Select((p, i) => ($"Dot_{i + 1:00}", p.X, p.Y)).ToList();
    }

    public override IEnumerable<string> Problems() => Figure.Problems();

    // A wrong stroke is wiped and the player tries again; the line stays as the drawing.
    public override string Play(string templatePrefix) =>
        $"level:Add(f:DrawPattern(\"Stroke\", 0.3, \"Dot_\", 0.7, 0.7, \"{LineColour}\"):SetSortingOrder(2))\n\n";

    private IEnumerable<Shape> Guide()
    {
        foreach ((int a, int b) in Figure.Lines)
        {
            (float X, float Y) from = Figure.Corners[a], to = Figure.Corners[b];
            int dashes = Math.Max(3, (int)(MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Y - from.Y) * (to.Y - from.Y)) / 36));
            for (int i = 1; i < dashes; i++)
            {
                float t = i / (float)dashes;
                yield return Flat(Circle(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, 8), GuideColour);
            }
        }
    }
}
