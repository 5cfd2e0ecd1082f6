namespace ContentGen.Levels.Strokes;

/// <summary>
/// A figure to draw in one stroke: its corners, in background pixels, and the lines between them, each a pair of
/// corner indices.
/// </summary>
internal sealed record StrokeFigure(IReadOnlyList<(float X, float Y)> Corners, IReadOnlyList<(int A, int B)> Lines)
{
    /// <summary>
    /// Why no single stroke can draw the figure, empty when one can: every line must be reachable from every other and
    /// at most two corners may end an odd number of lines (a stroke starts at one of those and ends at the other).
    /// </summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (Lines.Count == 0)
        {
            return ["the figure has no lines"];
        }
        if (Lines.Any(l => l.A == l.B || l.A < 0 || l.B < 0 || l.A >= Corners.Count || l.B >= Corners.Count))
        {
            problems.Add("a line does not join two different corners");
            return problems;
        }
        int[] odd = Enumerable.Range(0, Corners.Count).Where(c => Degree(c) % 2 == 1).ToArray();
        if (odd.Length > 2)
        {
            problems.Add($"{odd.Length} corners end an odd number of lines (corners {string.Join(", ", odd)}); one stroke allows 0 or 2");
        }
        if (Reached(Lines[0].A).Count < Enumerable.Range(0, Corners.Count).Count(c => Degree(c) > 0))
        {
            problems.Add("the lines fall apart into pieces that one stroke cannot join");
        }
        return problems;
    }

    /// <summary>
    /// The corners in the order one stroke passes them, every line once, starting at an odd corner when there is one;
    /// corners met again appear again.
    /// </summary>
    public IReadOnlyList<int> Trail()
    {
        var unused = Lines.Select((line, i) => (line, i)).ToList();
        int start = Enumerable.Range(0, Corners.Count).FirstOrDefault(c => Degree(c) % 2 == 1, Lines[0].A);
        var stack = new Stack<int>([start]);
        var trail = new List<int>();
        while (stack.Count > 0)
        {
            int at = stack.Peek();
            int next = unused.FindIndex(u => u.line.A == at || u.line.B == at);
            if (next < 0)
            {
                trail.Add(stack.Pop());
                continue;
            }
            (int A, int B) line = unused[next].line;
            unused.RemoveAt(next);
            stack.Push(line.A == at ? line.B : line.A);
        }
        trail.Reverse();
        return trail;
    }

    private int Degree(int corner) => Lines.Count(l => l.A == corner) + Lines.Count(l => l.B == corner);

    private HashSet<int> Reached(int from)
    {
        var seen = new HashSet<int> { from };
        var open = new Queue<int>([from]);
        while (open.TryDequeue(out int at))
        {
            foreach ((int a, int b) in Lines.Where(l => l.A == at || l.B == at))
            {
                int other = a == at ? b : a;
                if (seen.Add(other))
                {
                    open.Enqueue(other);
                }
            }
        }
        return seen;
    }
}
