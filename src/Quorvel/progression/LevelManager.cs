using Quorvel.Models.Sheet;

namespace Quorvel.Progression;

/// <summary>The state of every level, in level order (index = level number − 1).</summary>
public class LevelManager
{
    protected List<LevelDataRunTime> levels;

    /// <summary>One entry per released row, in order: the first unlocked, the others locked.</summary>
    public LevelManager(IEnumerable<WorldData> worldRepo)
    {
        levels = worldRepo
            .Where(row => row.Release)
            .Select((row, i) => new LevelDataRunTime
            {
                Id = row.Id ?? "",
                WorldId = row.WorldId ?? "",
                Mechanic = row.Mechanic ?? "",
                Hint = false,
                Type = i == 0 ? LEVEL_TYPE.NOTPASSED : LEVEL_TYPE.LOCK,
            })
            .ToList();
    }

    /// <summary>Raised with the level index and the new type before it is stored.</summary>
    public event Action<int, LEVEL_TYPE>? OnChangeStateLevel;

    /// <summary>Raised with the level index and the new hint flag before it is stored.</summary>
    public event Action<int, bool>? OnChangeStateLevelHint;

    public List<LevelDataRunTime> Gets() => levels;

    public void Sets(List<LevelDataRunTime> list) => levels = list;

    public void SetType(int levelIndex, LEVEL_TYPE type)
    {
        LevelDataRunTime level = At(levelIndex);
        OnChangeStateLevel?.Invoke(levelIndex, type);
        level.Type = type;
    }

    public void SetHint(int levelIndex, bool hint)
    {
        LevelDataRunTime level = At(levelIndex);
        OnChangeStateLevelHint?.Invoke(levelIndex, hint);
        level.Hint = hint;
    }

    public LEVEL_TYPE GetType(int levelIndex) => At(levelIndex).Type;

    public string GetWorldId(int levelIndex) => At(levelIndex).WorldId;

    public string GetMechanic(int levelIndex) => At(levelIndex).Mechanic;

    private LevelDataRunTime At(int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(levelIndex, levels.Count);
        return levels[levelIndex];
    }
}
