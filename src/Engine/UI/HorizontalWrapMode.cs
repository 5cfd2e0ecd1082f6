namespace Engine.UI;

/// <summary>What a UI text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at spaces (or inside a word longer than the line).</summary>
    Wrap,

    /// <summary>Lets lines run past the edges.</summary>
    Overflow,
}
