using ContentGen.Art;

namespace ContentGen.Levels;

/// <summary>
/// A tap-the-right-object level: a portrait background that fills the level camera's view, the objects drawn as
/// sprites of their own, the one to tap, and the instruction and hint texts.
/// </summary>
internal abstract class TapScene : LevelScene
{
    /// <summary>The level camera shows 22 world units high and 9/16 of that wide; the background covers it at 100 pixels a unit.</summary>
    public const int Width = 1240;
    public const int Height = 2200;

    public abstract (string English, string Vietnamese) Instruction { get; }

    public abstract IReadOnlyList<Item> Background();

    public abstract IReadOnlyList<TapActor> Actors();

    /// <summary>The id of the actor that solves the level.</summary>
    public abstract string Answer { get; }
}
