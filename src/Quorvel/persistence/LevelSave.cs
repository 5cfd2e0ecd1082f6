using Quorvel.Progression;

namespace Quorvel.Persistence;

/// <summary>One level's saved state, matched to the level by <see cref="WorldId"/>.</summary>
public class LevelSave
{
    public string WorldId = "";

    public LEVEL_TYPE Type;

    public bool Hint;
}
