/*
 * Restores player settings, level states, currency amounts and the daily calendar from a parsed
 * save. Load first builds these as local values, matching saved levels and days against the lists
 * the managers hold, and then writes them to the context. Levels go in before the current level is
 * settled, because its range check needs the final list. An exception from the reading half leaves
 * Load, and GameLoaderVer0 logs it and goes on to the next strategy.
 */
using Engine.Diagnostics;
using QV.SaveLoad;
using Quorvel.Progression;

namespace Quorvel.Persistence;

/// <summary>
/// Moves a version-0 root into the context. Everything is read and checked first and installed only at the end, so a
/// root that cannot be loaded (a daily calendar longer than the sheet's, an unknown currency) changes nothing.
/// </summary>
public class PlayerLoaderVer0 : ILoadStrategy<SaveRootVer0, IProgressContext>
{
    private readonly ILog log;
    private readonly TimeProvider clock;

    public PlayerLoaderVer0(ILog log, TimeProvider? clock = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    public void Load(int version, SaveRootVer0 saveRoot, IProgressContext context, bool firstLoad)
    {
        // Without a saved player only the player data is renewed and the managers' levels
        // published; currencies and calendar stay as they are.
        if (saveRoot.PlayerSave == null || firstLoad)
        {
            context.PlayerData = new PlayerData();
            context.LevelData = context.LevelManager.Gets().ToArray();
            return;
        }
        PlayerSave save = saveRoot.PlayerSave;
        PlayerData player = ReadPlayer(save);
        log.Info("Start Load Level Data");
        // Null means nothing was saved, so the manager keeps its levels; an empty list passed to
        // Sets would replace them.
        List<LevelDataRunTime>? levels = (save.LevelSaves ?? []).Length > 0 ? MatchLevels(save.LevelSaves!, context.LevelManager.Gets()) : null;
        log.Info("End Load Level Data");
        // ToList runs the currency lookups now; left lazy, a failing one would surface in the loop
        // below, after player and levels were already replaced.
        List<(Currency Currency, int Amount)> amounts = (save.CurrencySaves ?? [])
            .Select(c => (context.CurrencyRepo.GetCurrency(c.Type), c.Amount))
            .ToList();
        List<DailyRewardsRuntime>? days = ReadDailyRewards(save, context.DailyManager.Gets());

        context.PlayerData = player;
        if (levels != null)
        {
            context.LevelManager.Sets(levels);
        }
        context.LevelData = context.LevelManager.Gets().ToArray();
        // Replaces the unchecked id copied by ReadPlayer, so the player data and the progression
        // get the same level.
        player.CurrentLevelId = CurrentLevel(save.CurrentStageId, context.LevelData);
        context.LevelProgression.SetCurrentLevelId(player.CurrentLevelId);
        foreach ((Currency currency, int amount) in amounts)
        {
            currency.SetAmount(amount);
        }
        if (days != null)
        {
            context.DailyManager.Sets(days);
        }
    }

    private static PlayerData ReadPlayer(PlayerSave save) => new()
    {
        CurrentLevelId = save.CurrentStageId,
        SessionCount = save.SessionCount,
        SoundVolume = save.SoundVolume,
        MusicVolume = save.MusicVolume,
        Vibration = save.Vibration,
        TimeClaimDailyLast = save.TimeClaimDailyLast ?? "",
    };

    /// <summary>The saved current level, or the first level not passed when the saved one is not in the level list.</summary>
    private int CurrentLevel(int saved, LevelDataRunTime[] levels)
    {
        if (levels.Length == 0 || (saved >= 1 && saved <= levels.Length))
        {
            return saved;
        }
        // Level ids count from 1, indexes from 0. With 10 levels, the first four passed and 12
        // saved, the index is 4 and the result 5; with all passed, FindIndex gives -1 and the last
        // level, 10, is used.
        int firstNotPassed = Array.FindIndex(levels, level => level.Type != LEVEL_TYPE.PASSED);
        int repaired = firstNotPassed < 0 ? levels.Length : firstNotPassed + 1;
        log.Warning($"The saved current level {saved} is not one of the {levels.Length} levels; level {repaired}, the first not passed, is current instead");
        return repaired;
    }

    /// <summary>Saved states go to the levels of the same world id; levels new since the save are locked.</summary>
    private static List<LevelDataRunTime> MatchLevels(LevelSave[] saved, List<LevelDataRunTime> sheet)
    {
        var byWorld = new Dictionary<string, LevelSave>();
        foreach (LevelSave level in saved.Where(s => s?.WorldId != null))
        {
            // When a world id is saved twice, the first entry wins.
            byWorld.TryAdd(level.WorldId, level);
        }
        var result = new List<LevelDataRunTime>(sheet.Count);
        // The sheet sets order and length, so a saved level whose world is gone from it is dropped
        // and ids are renumbered by position.
        for (int i = 0; i < sheet.Count; i++)
        {
            LevelDataRunTime entry = sheet[i];
            string id = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!byWorld.TryGetValue(entry.WorldId, out LevelSave? level))
            {
                result.Add(new LevelDataRunTime { Id = id, WorldId = entry.WorldId, Hint = entry.Hint, Type = LEVEL_TYPE.LOCK, Mechanic = entry.Mechanic });
                continue;
            }
            // Opening moves one level at a time: saved PASSED, LOCK, LOCK becomes PASSED,
            // NOTPASSED, LOCK, since the third follows a level that is only open.
            LEVEL_TYPE type = level.Type;
            // A level after a passed one is always reachable.
            if (i > 0 && result[i - 1].Type == LEVEL_TYPE.PASSED && type == LEVEL_TYPE.LOCK)
            {
                type = LEVEL_TYPE.NOTPASSED;
            }
            result.Add(new LevelDataRunTime { Id = id, WorldId = level.WorldId, Hint = level.Hint, Type = type, Mechanic = entry.Mechanic });
        }
        return result;
    }

    /// <returns>The saved calendar, or null when the fresh one stays.</returns>
    private List<DailyRewardsRuntime>? ReadDailyRewards(PlayerSave save, List<DailyRewardsRuntime> fresh)
    {
        log.Info("Start Load Daily Reward");
        List<DailyRewardsRuntime>? days = null;
        DailySave[] saved = save.DailySaves ?? [];
        if (saved.Length > 0 && !string.IsNullOrEmpty(save.TimeClaimDailyLast))
        {
            log.Info("Enter if");
            DateTime utcNow = clock.GetUtcNow().UtcDateTime;
            // Unreadable text yields utcNow, hence an age of 0 days, and the saved calendar is
            // restored.
            DateTime lastClaim = BinaryDateText.Read(save.TimeClaimDailyLast, utcNow);
            log.Info("Before second if");
            // Days drops the fraction: 47 hours after the last claim counts as 1 and keeps a
            // finished calendar, 48 hours counts as 2 and leaves the fresh one.
            if (saved[^1].TrueMask && (utcNow - lastClaim).Days >= 2)
            {
                log.Info("LAST TRUEMARK == TRUE");
            }
            else
            {
                days = RestoreDays(saved, fresh);
            }
        }
        log.Info("End Load Daily Reward");
        return days;
    }

    private List<DailyRewardsRuntime> RestoreDays(DailySave[] saved, List<DailyRewardsRuntime> fresh)
    {
        // Days are paired by position, so a longer save would index past the end of the fresh
        // list.
        if (saved.Length > fresh.Count)
        {
            throw new InvalidDataException($"The saved daily calendar has {saved.Length} days, the sheet {fresh.Count}.");
        }
        log.Info("Start loop daily save");
        var days = new List<DailyRewardsRuntime>(saved.Length);
        for (int j = 0; j < saved.Length; j++)
        {
            log.Info("Daily Save Index: " + j.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Reward, amount and DailyConnect come from the fresh calendar, so only the id and the
            // progress flags depend on the save.
            days.Add(new DailyRewardsRuntime
            {
                Id = saved[j].RewardId,
                Reward = fresh[j].Reward,
                Amount = fresh[j].Amount,
                DailyConnect = fresh[j].DailyConnect,
                StatusClaim = saved[j].Claim,
                StatusOpenLockDaily = saved[j].Status,
                TrueMask = saved[j].TrueMask,
                NextUnLock = saved[j].NextUnLock,
            });
        }
        log.Info("End loop daily save");
        return days;
    }
}
