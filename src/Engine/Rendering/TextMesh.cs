namespace Engine.Rendering;

/// <summary>
/// Text drawn in the world at its object's pose. A line of <see cref="FontSize"/> pixels is
/// <see cref="FontSize"/> times <see cref="CharacterSize"/> divided by 100 world units high, and the block is placed around
/// the position by <see cref="Anchor"/>.
/// </summary>
public sealed class TextMesh : Renderer, IFadeable
{
    public string Text { get; set; } = "";

    /// <summary>The font, or null for the backend's built-in one.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 32;

    /// <summary>Scales the text in the world; see the class summary.</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The world height of one line.</summary>
    public float LineHeight => FontSize * CharacterSize / 100f;

    /// <summary>
    /// A rough box for culling: the backend knows the real glyph widths, so this takes a character as wide as a line is high.
    /// </summary>
    public override Rect? WorldBounds
    {
        get
        {
            if (Text.Length == 0)
            {
                return null;
            }
            (int longest, int lines) = Lines(Text);
            float width = longest * LineHeight;
            float height = lines * LineHeight;
            var p = Transform.Position;
            return new Rect(p.X - width, p.Y - height, 2 * width, 2 * height);
        }
    }

    // Culling asks every frame for every camera, so the lines are counted in place rather than split.
    private static (int Longest, int Count) Lines(ReadOnlySpan<char> text)
    {
        int longest = 0, count = 1;
        for (int end = text.IndexOf('\n'); end >= 0; end = text.IndexOf('\n'))
        {
            longest = Math.Max(longest, end);
            count++;
            text = text[(end + 1)..];
        }
        return (Math.Max(longest, text.Length), count);
    }
}
