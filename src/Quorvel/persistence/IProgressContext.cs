using Quorvel.Progression;

namespace Quorvel.Persistence;

/// <summary>The part of the application context that the version-0 save strategies read and fill.</summary>
public interface IProgressContext
{
    PlayerData PlayerData { get; set; }

    /// <summary>The level states as published after a load.</summary>
    LevelDataRunTime[] LevelData { get; set; }

    LevelProgression LevelProgression { get; }

    LevelManager LevelManager { get; }

    CurrencyRepository CurrencyRepo { get; }

    DailyRewardsManager DailyManager { get; }

    /// <summary>The current level a save records: the progression's, unless this run plays a level of its own choosing.</summary>
    int LevelToSave => LevelProgression.CurrentStageId;
}
