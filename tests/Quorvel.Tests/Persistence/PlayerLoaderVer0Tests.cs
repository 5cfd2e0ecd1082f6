/*
 * Tests how a version 0 player record is merged into the state built from the sheets, by calling
 * the loader directly with records made in memory. The Load helper covers the common case with a
 * fixed clock; tests that add listeners, set amounts beforehand or expect an exception build their
 * own context. The checks cover matching and repairing levels, choosing the current level,
 * restarting the reward calendar, and what stays as it was when parts of the record are missing.
 */
using Engine.Diagnostics;
using Quorvel.Models.Sheet;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Tests.Progression;

namespace Quorvel.Tests.Persistence;

public sealed class PlayerLoaderVer0Tests
{
    /// <summary>
    /// The UTC kind matters: DateTimeOffset takes its offset from it, and a local or unspecified
    /// kind would shift the clock by the machine's time zone.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly MemoryLogSink log = new();

    private ProgressContext Load(PlayerSave save, List<WorldData>? worlds = null, int days = 7)
    {
        var context = new ProgressContext(worlds ?? Rows.Worlds(5), days, new Log(log)) { PlayerData = new PlayerData() };
        new PlayerLoaderVer0(new Log(log), new FixedClock(new DateTimeOffset(Now))).Load(0, new SaveRootVer0 { PlayerSave = save }, context, firstLoad: false);
        return context;
    }

    private static LevelSave Level(string worldId, LEVEL_TYPE type) => new() { WorldId = worldId, Type = type };

    [Fact]
    public void A_locked_level_after_a_passed_one_becomes_reachable()
    {
        ProgressContext context = Load(new PlayerSave
        {
            LevelSaves = [Level("w1", LEVEL_TYPE.PASSED), Level("w2", LEVEL_TYPE.PASSED), Level("w3", LEVEL_TYPE.PASSED), Level("w4", LEVEL_TYPE.LOCK), Level("w5", LEVEL_TYPE.LOCK)],
        });

        // Only w4, directly behind the last passed level, is opened; w5 stays locked.
        Assert.Equal([LEVEL_TYPE.PASSED, LEVEL_TYPE.PASSED, LEVEL_TYPE.PASSED, LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK], context.LevelData.Select(l => l.Type));
    }

    [Fact]
    public void Levels_are_matched_by_world_id_and_levels_new_to_the_file_are_locked()
    {
        List<WorldData> sheet = Rows.Worlds(("w1", true), ("renamed", true), ("w3", true), ("added", true));
        // Saved out of order on purpose. The row for w2 matches no sheet world and is dropped, so
        // "renamed" does not inherit its pass by position. Of the two rows for w1 the first wins.
        ProgressContext context = Load(
            new PlayerSave { LevelSaves = [Level("w3", LEVEL_TYPE.PASSED), Level("w1", LEVEL_TYPE.PASSED), Level("w2", LEVEL_TYPE.PASSED), Level("w1", LEVEL_TYPE.LOCK)] },
            sheet);

        // Ids follow the sheet's order, not the file's. Both worlds without a saved row stay
        // locked, although each follows a passed level.
        Assert.Equal(
            [("1", "w1", LEVEL_TYPE.PASSED), ("2", "renamed", LEVEL_TYPE.LOCK), ("3", "w3", LEVEL_TYPE.PASSED), ("4", "added", LEVEL_TYPE.LOCK)],
            context.LevelData.Select(l => (l.Id, l.WorldId, l.Type)));
        Assert.Equal("mech-added", context.LevelData[3].Mechanic);
        // The manager and the context must share the same level objects, or a change made through
        // one would not be seen in the other.
        Assert.Same(context.LevelManager.Gets()[0], context.LevelData[0]);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(-5, 3, true)]
    [InlineData(6, 3, true)]
    [InlineData(int.MaxValue, 3, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(5, 5, false)]
    public void A_saved_current_level_outside_the_level_list_becomes_the_first_level_not_passed(int saved, int current, bool repaired)
    {
        ProgressContext context = Load(new PlayerSave
        {
            CurrentStageId = saved,
            LevelSaves = [Level("w1", LEVEL_TYPE.PASSED), Level("w2", LEVEL_TYPE.PASSED), Level("w3", LEVEL_TYPE.NOTPASSED), Level("w4", LEVEL_TYPE.LOCK), Level("w5", LEVEL_TYPE.LOCK)],
        });

        // Valid ids run from 1 to 5. For 0, -5, 6 and the largest int the first level not passed
        // is w3, so 3 is expected. Ids 1, 2 and 5 are kept, even though the first two are passed
        // and the last is locked.
        Assert.Equal(current, context.LevelProgression.CurrentStageId);
        Assert.Equal(current, context.PlayerData.CurrentLevelId);
        // The space after the number keeps a longer number with the same first digits from
        // matching. A valid id must not give this warning.
        Assert.Equal(repaired ? 1 : 0, log.Warnings.Count(w => w.Contains($"saved current level {saved} ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_current_level_outside_the_list_becomes_the_first_level_when_that_one_is_not_passed()
    {
        // Id 0 lies below the range 1 to 2, and w1 is itself not passed, so the search stops at
        // level 1.
        ProgressContext context = Load(new PlayerSave { CurrentStageId = 0, LevelSaves = [Level("w1", LEVEL_TYPE.NOTPASSED), Level("w2", LEVEL_TYPE.LOCK)] }, Rows.Worlds(2));

        Assert.Equal(1, context.LevelProgression.CurrentStageId);
    }

    [Fact]
    public void With_every_level_passed_a_current_level_outside_the_list_becomes_the_last()
    {
        // No level is left to choose as not passed, so the result is the last id, which equals the
        // level count of 2.
        ProgressContext context = Load(new PlayerSave { CurrentStageId = 0, LevelSaves = [Level("w1", LEVEL_TYPE.PASSED), Level("w2", LEVEL_TYPE.PASSED)] }, Rows.Worlds(2));

        Assert.Equal(2, context.LevelProgression.CurrentStageId);
    }

    [Fact]
    public void The_current_level_and_player_settings_are_installed_and_announced()
    {
        var announced = new List<int>();
        // PlayerData is left null here. The context's own handler writes to it when the level
        // changes, so the loader has to install the player record before it announces the level.
        var context = new ProgressContext(Rows.Worlds(5), 7, new Log(log));
        context.LevelProgression.OnChangeCurrentLevel += announced.Add;

        new PlayerLoaderVer0(new Log(log)).Load(0, new SaveRootVer0 { PlayerSave = new PlayerSave { CurrentStageId = 4, SessionCount = 2, TimeClaimDailyLast = null } }, context, false);

        // One entry means the change is announced once, with the saved level and no step in
        // between.
        Assert.Equal([4], announced);
        // The null claim time in the record must arrive as an empty text, not as null.
        Assert.Equal((4, 4, 2, ""), (context.LevelProgression.CurrentStageId, context.PlayerData.CurrentLevelId, context.PlayerData.SessionCount, context.PlayerData.TimeClaimDailyLast));
    }

    [Theory]
    [InlineData(47, true)]
    [InlineData(48, false)]
    public void A_finished_calendar_starts_over_once_two_whole_days_have_passed(int hoursAgo, bool savedKept)
    {
        // All seven days are marked as taken, which makes the calendar finished.
        DailySave[] saved = Enumerable.Range(1, 7).Select(i => new DailySave { RewardId = "d" + i, TrueMask = true, Claim = false }).ToArray();

        ProgressContext context = Load(new PlayerSave { DailySaves = saved, TimeClaimDailyLast = BinaryDateText.Write(Now.AddHours(-hoursAgo)) });

        // 47 hours hold one whole day, so the saved marks stay; 48 hours hold two, so the calendar
        // restarts with its first day open to claim.
        Assert.Equal(savedKept, context.DailyManager.Gets()[6].TrueMask);
        Assert.Equal(!savedKept, context.DailyManager.Gets()[0].StatusClaim);
        // The saved rows set no amount, so the 70 comes from the sheet in both cases.
        Assert.Equal(70, context.DailyManager.Gets()[6].Amount);
    }

    [Fact]
    public void A_saved_calendar_is_ignored_while_no_claim_time_exists()
    {
        ProgressContext context = Load(new PlayerSave { DailySaves = [new DailySave { RewardId = "d1", TrueMask = true }], TimeClaimDailyLast = "" });

        Assert.False(context.DailyManager.Gets()[0].TrueMask);
    }

    [Fact]
    public void A_root_without_a_player_record_gives_a_fresh_player_on_the_sheets_levels()
    {
        var context = new ProgressContext(Rows.Worlds(3), 7, new Log(log));
        // Set before the load to show that a root without a player record leaves the currency as
        // it was.
        context.Light.SetAmount(4);

        new PlayerLoaderVer0(new Log(log)).Load(0, new SaveRootVer0 { PlayerSave = null! }, context, firstLoad: false);

        Assert.Equal((1, 0), (context.PlayerData.CurrentLevelId, context.PlayerData.SessionCount));
        Assert.Equal([LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK], context.LevelData.Select(l => l.Type));
        Assert.Equal(4, context.Light.TotalAmount);
    }

    public static TheoryData<string, PlayerSave> RecordsWithoutLists => new()
    {
        { "missing", new PlayerSave { LevelSaves = null!, CurrencySaves = null!, DailySaves = null!, TimeClaimDailyLast = "5" } },
        { "empty", new PlayerSave { LevelSaves = [], CurrencySaves = [], DailySaves = [], TimeClaimDailyLast = "5" } },
    };

    [Theory]
    [MemberData(nameof(RecordsWithoutLists))]
    public void A_record_without_level_currency_or_calendar_entries_keeps_what_the_sheets_built(string kind, PlayerSave save)
    {
        ProgressContext context = Load(save, Rows.Worlds(3));

        Assert.Equal([LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK], context.LevelData.Select(l => l.Type));
        Assert.Equal(7, context.DailyManager.Gets().Count);
        // The kind serves as the failure message, so a failing run names its row.
        Assert.True(context.DailyManager.Gets()[0].StatusClaim, kind);
        // The claim time is present and kept as it stands, so the calendar above is unchanged
        // because the record has no entries, not because the time is missing.
        Assert.Equal("5", context.PlayerData.TimeClaimDailyLast);
    }

    [Fact]
    public void A_saved_calendar_longer_than_the_sheet_is_refused_before_anything_is_installed()
    {
        var context = new ProgressContext(Rows.Worlds(3), 2, new Log(log)) { PlayerData = new PlayerData() };
        DailySave[] saved = Enumerable.Range(1, 3).Select(i => new DailySave { RewardId = "d" + i }).ToArray();
        // Level 2 is valid among three levels, so it would be installed if the loader got that
        // far; the current level still being 1 after the exception shows that it did not.
        var save = new PlayerSave { CurrentStageId = 2, DailySaves = saved, TimeClaimDailyLast = BinaryDateText.Write(Now) };

        Assert.Throws<InvalidDataException>(() => new PlayerLoaderVer0(new Log(log)).Load(0, new SaveRootVer0 { PlayerSave = save }, context, false));

        Assert.Equal(1, context.LevelProgression.CurrentStageId);
    }

    [Fact]
    public void A_saved_currency_amount_is_set_with_listeners_told()
    {
        var context = new ProgressContext(Rows.Worlds(1), 1, new Log(log));
        var heard = new List<float>();
        context.Light.AddListener(heard.Add);

        new PlayerLoaderVer0(new Log(log)).Load(0, new SaveRootVer0 { PlayerSave = new PlayerSave { CurrencySaves = [new CurrencySave { Type = CurrencyType.Light, Amount = 7 }] } }, context, false);

        // The amount has to be set through the currency itself, with a single notice carrying the
        // new total.
        Assert.Equal([7f], heard);
    }
}
