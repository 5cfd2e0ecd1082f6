using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text laid out in its rectangle. With <see cref="ResizeTextForBestFit"/> the backend, which knows the glyphs, draws at
/// the largest size from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> at which the text fits.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>The font, or null for the backend's built-in one.</summary>
    public Font? Font { get; set; }

    /// <summary>In canvas units.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>The distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;
}
