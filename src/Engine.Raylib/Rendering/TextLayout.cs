using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Line breaking and placement of text in a box, given a way to measure the width of a run of text.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="lines"/> (cleared first) with the text broken at its newlines and, when
    /// <paramref name="maxWidth"/> is given, before words that would run past it; a word longer than a line is broken
    /// between characters. A wrapped paragraph never ends on a lone word when the line above can spare one: that word
    /// comes down to keep it company, as typesetters avoid orphans.
    /// </summary>
    public static void Wrap(string text, float? maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (string paragraph in text.Split('\n'))
        {
            if (maxWidth is not float width)
            {
                lines.Add(paragraph);
                continue;
            }
            int first = lines.Count;
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    candidate = word;
                }
                line = BreakLongWord(candidate, width, measure, lines);
            }
            lines.Add(line);
            AvoidOrphan(lines, first, width, measure);
        }
    }

    /// <summary>The offset of a block's top-left corner from the top-left of a box, for the anchor (y grows downwards).</summary>
    public static System.Numerics.Vector2 Place(TextAnchor anchor, System.Numerics.Vector2 box, System.Numerics.Vector2 block)
    {
        float free = box.X - block.X, freeY = box.Y - block.Y;
        float x = Column(anchor) switch { 0 => 0f, 1 => free / 2f, _ => free };
        float y = Row(anchor) switch { 0 => 0f, 1 => freeY / 2f, _ => freeY };
        return new System.Numerics.Vector2(x, y);
    }

    /// <summary>0 for left anchors, 1 for centred, 2 for right.</summary>
    public static int Column(TextAnchor anchor) => (int)anchor % 3;

    /// <summary>0 for upper anchors, 1 for middle, 2 for lower.</summary>
    public static int Row(TextAnchor anchor) => (int)anchor / 3;

    private static void AvoidOrphan(List<string> lines, int first, float width, Func<string, float> measure)
    {
        int last = lines.Count - 1;
        if (last <= first || lines[last].Contains(' ') || lines[last].Length == 0)
        {
            return;
        }
        string above = lines[last - 1];
        int cut = above.LastIndexOf(' ');
        if (cut <= 0)
        {
            return;
        }
        string joined = above[(cut + 1)..] + " " + lines[last];
        if (measure(joined) <= width)
        {
            lines[last - 1] = above[..cut];
            lines[last] = joined;
        }
    }

    private static string BreakLongWord(string line, float width, Func<string, float> measure, List<string> lines)
    {
        while (line.Length > 1 && measure(line) > width)
        {
            int fit = line.Length - 1;
            while (fit > 1 && measure(line[..fit]) > width)
            {
                fit--;
            }
            lines.Add(line[..fit]);
            line = line[fit..];
        }
        return line;
    }
}
