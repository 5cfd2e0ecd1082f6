namespace Engine.Rendering;

/// <summary>What a draw needs from the batcher: what it samples and in which state (drawn together when equal), and what it covers.</summary>
/// <param name="Source">What the draw samples (its texture); null for a draw that never joins another.</param>
/// <param name="State">Any further state that must match for two draws to go together (mask, clip).</param>
/// <param name="Bounds">A rectangle holding every pixel the draw can change; null when that is not known.</param>
public readonly record struct BatchDraw(object? Source, int State, Rect? Bounds);

/// <summary>
/// Puts draws that share a source and state next to each other without changing a pixel: a draw moves ahead only of
/// draws whose bounds it does not touch, so any two draws that could change the same pixel keep their order. A draw
/// joins the latest run of its kind that it can reach walking back over runs it does not touch; one whose bounds are
/// unknown moves past nothing and lets nothing past. The walk back is bounded, so a frame of many overlapping draws
/// costs little more than drawing them. One instance per list kind; it keeps its buffers between frames.
/// </summary>
public sealed class BatchOrder<T>
{
    private const int MostRunsWalked = 24;
    private const int MostDrawsTested = 96;

    private readonly List<Run> runs = new();
    private readonly List<BatchDraw> draws = new();
    private readonly List<int> next = new();
    private readonly List<T> arranged = new();

    /// <summary>Rearranges <paramref name="items"/> in place; <paramref name="describe"/> tells each one's source, state and bounds.</summary>
    public void Arrange(List<T> items, Func<T, BatchDraw> describe)
    {
        if (items.Count < 3)
        {
            return;
        }
        runs.Clear();
        draws.Clear();
        next.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            BatchDraw draw = describe(items[i]);
            draws.Add(draw);
            next.Add(-1);
            int joined = RunToJoin(draw);
            if (joined < 0)
            {
                runs.Add(new Run(draw.Source, draw.State, i, i, draw.Bounds));
                continue;
            }
            Run run = runs[joined];
            next[run.Last] = i;
            runs[joined] = run with { Last = i, Union = Union(run.Union, draw.Bounds) };
        }
        if (runs.Count == items.Count)
        {
            return;
        }
        arranged.Clear();
        foreach (Run run in runs)
        {
            for (int i = run.First; i >= 0; i = next[i])
            {
                arranged.Add(items[i]);
            }
        }
        items.Clear();
        items.AddRange(arranged);
        arranged.Clear();
    }

    /// <summary>The latest run of the draw's kind reachable without passing a run it touches; -1 for none.</summary>
    private int RunToJoin(BatchDraw draw)
    {
        if (draw.Source == null || draw.Bounds is not Rect bounds)
        {
            return -1;
        }
        int tested = 0;
        for (int r = runs.Count - 1, walked = 0; r >= 0 && walked < MostRunsWalked; r--, walked++)
        {
            Run run = runs[r];
            if (ReferenceEquals(run.Source, draw.Source) && run.State == draw.State)
            {
                return r;
            }
            if (run.Union is not Rect union)
            {
                return -1;
            }
            if (!union.Overlaps(bounds))
            {
                continue;
            }
            for (int i = run.First; i >= 0; i = next[i])
            {
                if (++tested > MostDrawsTested || draws[i].Bounds is not Rect other || other.Overlaps(bounds))
                {
                    return -1;
                }
            }
        }
        return -1;
    }

    private static Rect? Union(Rect? a, Rect? b)
    {
        if (a is not Rect x || b is not Rect y)
        {
            return null;
        }
        float left = MathF.Min(x.X, y.X), bottom = MathF.Min(x.Y, y.Y);
        return new Rect(left, bottom, MathF.Max(x.XMax, y.XMax) - left, MathF.Max(x.YMax, y.YMax) - bottom);
    }

    private readonly record struct Run(object? Source, int State, int First, int Last, Rect? Union);
}
