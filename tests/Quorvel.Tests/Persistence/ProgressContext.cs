/*
 * Builds the levels, the progression, a light currency and the reward calendar from sheet rows,
 * and leaves PlayerData null and LevelData empty for a load to fill. The level manager comes first
 * because the progression takes its level count from it.
 */
using Engine.Diagnostics;
using Quorvel.Models.Sheet;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Tests.Progression;

namespace Quorvel.Tests.Persistence;

/// <summary>The game state as start-up builds it from the sheets, before the save file is read.</summary>
internal sealed class ProgressContext : IProgressContext
{
    public ProgressContext(List<WorldData> worlds, int days, ILog log)
    {
        LevelManager = new LevelManager(worlds);
        LevelProgression = new LevelProgression(LevelManager.Gets().Count);
        // The property is read when the event fires, so the id goes to the PlayerData installed at
        // that moment; while that is null, a level change throws.
        LevelProgression.OnChangeCurrentLevel += level => PlayerData.CurrentLevelId = level;
        CurrencyRepo = new CurrencyRepository();
        CurrencyRepo.AddCurrency(new Currency("light", CurrencyType.Light, log));
        DailyManager = new DailyRewardsManager(Rows.Days(days));
    }

    public PlayerData PlayerData { get; set; } = null!;

    public LevelDataRunTime[] LevelData { get; set; } = [];

    public LevelProgression LevelProgression { get; }

    public LevelManager LevelManager { get; }

    public CurrencyRepository CurrencyRepo { get; }

    public DailyRewardsManager DailyManager { get; }

    public Currency Light => CurrencyRepo.GetCurrency(CurrencyType.Light);
}
