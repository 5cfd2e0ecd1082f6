namespace ContentGen.Levels;

/// <summary>A level's content as drawn: what it shows and the hint panel's text for it.</summary>
internal abstract class LevelScene
{
    /// <summary>What the level shows, for messages and the script's comment.</summary>
    public abstract string Theme { get; }

    /// <summary>The hint panel's text, English and Vietnamese.</summary>
    public abstract (string English, string Vietnamese) Hint { get; }
}
