namespace Quorvel.Progression;

/// <summary>Which level is current, 1-based, and how far it can go.</summary>
public class LevelProgression
{
    public LevelProgression(int numberOfLevels)
    {
        NumberOfLevels = numberOfLevels;
    }

    /// <summary>Raised with the new level number before <see cref="CurrentStageId"/> changes (see <see cref="NextLevelId"/>).</summary>
    public event Action<int>? OnChangeCurrentLevel;

    public int CurrentStageId { get; private set; } = 1;

    public int NumberOfLevels { get; }

    public bool LastLevel => CurrentStageId == NumberOfLevels;

    /// <summary>Makes <paramref name="level"/> current; listeners still see the old number. No range check.</summary>
    public void SetCurrentLevelId(int level)
    {
        OnChangeCurrentLevel?.Invoke(level);
        CurrentStageId = level;
    }

    /// <summary>Moves to the next level, never past the last; listeners already see the new number.</summary>
    public int NextLevelId()
    {
        int level = Math.Min(NumberOfLevels, CurrentStageId + 1);
        CurrentStageId = level;
        SetCurrentLevelId(level);
        return CurrentStageId;
    }
}
