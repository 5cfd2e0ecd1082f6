/*
 * Builds a fresh PlayerSave from the live progress objects and puts it in the save root in place
 * of the one there. Save reads the clock once, then turns the levels, currencies and days into
 * arrays of separate entries, so later play does not alter what the root holds. Writing the root
 * to a file is left to the caller.
 */
using QV.SaveLoad;
using Quorvel.Progression;

namespace Quorvel.Persistence;

/// <summary>Copies the player record, the level states, the currency amounts and the daily calendar into the root.</summary>
public class PlayerSaverVer0 : ISaveStrategy<SaveRootVer0, IProgressContext>
{
    private readonly TimeProvider clock;

    public PlayerSaverVer0(TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
    }

    public void Save(int version, SaveRootVer0 saveRoot, IProgressContext context)
    {
        PlayerData player = context.PlayerData;
        // Read once, so that each day entry of one save carries the same TimeConnect.
        string now = BinaryDateText.Write(clock.GetUtcNow().UtcDateTime);
        // The stage comes from context.LevelToSave, not player.CurrentLevelId. Amounts are the
        // rounded-up TotalAmount: 2.3 is saved as 3.
        saveRoot.PlayerSave = new PlayerSave
        {
            CurrentStageId = context.LevelToSave,
            SessionCount = player.SessionCount,
            SoundVolume = player.SoundVolume,
            MusicVolume = player.MusicVolume,
            Vibration = player.Vibration,
            TimeClaimDailyLast = player.TimeClaimDailyLast,
            LevelSaves = context.LevelManager.Gets()
                .Select(level => new LevelSave { WorldId = level.WorldId, Type = level.Type, Hint = level.Hint })
                .ToArray(),
            CurrencySaves = context.CurrencyRepo.Currencies
                .Select(currency => new CurrencySave { Type = currency.Type, Amount = currency.TotalAmount })
                .ToArray(),
            DailySaves = context.DailyManager.Gets()
                .Select(day => new DailySave
                {
                    RewardId = day.Id,
                    DayConnect = day.DailyConnect,
                    Status = day.StatusOpenLockDaily,
                    Claim = day.StatusClaim,
                    TrueMask = day.TrueMask,
                    NextUnLock = day.NextUnLock,
                    TimeConnect = now,
                })
                .ToArray(),
        };
    }
}
