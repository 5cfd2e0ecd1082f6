namespace Engine.UI;

/// <summary>What a UI text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drops the lines that do not fit entirely.</summary>
    Truncate,

    /// <summary>Lets lines run past the edge.</summary>
    Overflow,
}
