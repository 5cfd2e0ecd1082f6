using ContentGen.Art;

namespace ContentGen.Levels;

/// <summary>A find-the-differences picture: its items, the five changes of its second version and its hint text.</summary>
internal abstract class DifferenceScene : LevelScene
{
    public const int Width = 1016;
    public const int Height = 776;

    /// <summary>The items of the first picture, from back to front.</summary>
    public abstract IReadOnlyList<Item> Items();

    /// <summary>The changes that make the second picture, in order.</summary>
    public abstract IReadOnlyList<Change> Changes();
}
