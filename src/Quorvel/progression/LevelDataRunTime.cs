namespace Quorvel.Progression;

/// <summary>One level's runtime state.</summary>
public class LevelDataRunTime
{
    /// <summary>The level's number in decimal.</summary>
    public string Id = "";

    /// <summary>The key by which saved states are matched to levels.</summary>
    public string WorldId = "";

    public LEVEL_TYPE Type;

    public string Mechanic = "";

    public bool Hint;
}
