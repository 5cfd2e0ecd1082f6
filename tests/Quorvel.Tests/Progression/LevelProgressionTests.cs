/*
 * Covers which levels exist, what state they are in and how the player moves through them.
 * LevelManager turns the released sheet rows into a list addressed by zero-based index and
 * announces changes of type and hint. LevelProgression holds the current level as a number counted
 * from 1, up to the count it is given. Handlers that read the state back while an event runs show
 * whether it is raised before or after the value is stored. The remaining tests check the defaults
 * and small rules of PlayerData.
 */
using Quorvel.Progression;

namespace Quorvel.Tests.Progression;

public sealed class LevelProgressionTests
{
    [Fact]
    public void The_first_released_row_is_unlocked_and_every_later_one_locked()
    {
        var manager = new LevelManager(Rows.Worlds(("a", false), ("b", true), ("c", false), ("d", true)));

        Assert.Equal(["b", "d"], manager.Gets().Select(l => l.WorldId));
        Assert.Equal([LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK], manager.Gets().Select(l => l.Type));
        // Leaving out unreleased rows doesn't renumber the others: the ids stay 2 and 4, while the
        // index counts released levels, so index 1 is the row "d".
        Assert.Equal(["2", "4"], manager.Gets().Select(l => l.Id));
        Assert.Equal("mech-d", manager.GetMechanic(1));
    }

    [Fact]
    public void Changes_are_announced_before_they_are_stored_and_indexes_outside_the_list_are_refused()
    {
        var manager = new LevelManager(Rows.Worlds(2));
        var seen = new List<string>();
        // The handler joins the announced value with the one still stored, so "1:PASSED:LOCK"
        // means that the event came before the change.
        manager.OnChangeStateLevel += (i, type) => seen.Add($"{i}:{type}:{manager.GetType(i)}");
        manager.OnChangeStateLevelHint += (i, hint) => seen.Add($"{i}:{hint}:{manager.Gets()[i].Hint}");

        manager.SetType(1, LEVEL_TYPE.PASSED);
        manager.SetHint(0, true);

        Assert.Equal(["1:PASSED:LOCK", "0:True:False"], seen);
        Assert.Equal(LEVEL_TYPE.PASSED, manager.GetType(1));
        // The manager names its own argument: the list inside would refuse the index as well, but as "index".
        Assert.Equal("levelIndex", Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetType(2)).ParamName);
        Assert.Equal("levelIndex", Assert.Throws<ArgumentOutOfRangeException>(() => manager.SetType(-1, LEVEL_TYPE.LOCK)).ParamName);
        // The refused calls raised no event, so the index is checked before anything is announced.
        Assert.Equal(["1:PASSED:LOCK", "0:True:False"], seen);
    }

    [Fact]
    public void Listeners_see_the_old_level_when_it_is_set_and_the_new_one_when_it_advances()
    {
        var progression = new LevelProgression(10);
        progression.SetCurrentLevelId(3);
        var seen = new List<(int Given, int Current)>();
        progression.OnChangeCurrentLevel += level => seen.Add((level, progression.CurrentStageId));

        progression.SetCurrentLevelId(5);
        progression.SetCurrentLevelId(3);
        progression.NextLevelId();

        // Setting a level announces it while the old one is still current, giving (5, 3) and then
        // (3, 5). NextLevelId stores first, giving (4, 4). A handler that reads CurrentStageId
        // depends on this difference.
        Assert.Equal([(5, 3), (3, 5), (4, 4)], seen);
    }

    [Fact]
    public void Advancing_from_the_last_level_stays_there_and_still_announces_it()
    {
        var progression = new LevelProgression(2);
        var seen = new List<int>();
        progression.OnChangeCurrentLevel += seen.Add;

        // A new progression stands at level 1, so the first call reaches the last of two levels
        // and the second has nowhere to go.
        Assert.Equal(2, progression.NextLevelId());
        Assert.True(progression.LastLevel);
        Assert.Equal(2, progression.NextLevelId());

        Assert.Equal([2, 2], seen);
    }

    [Fact]
    public void A_row_without_texts_gives_a_level_with_empty_ones()
    {
        // Release has to be set, or the row would be left out and there would be no level to
        // check.
        var manager = new LevelManager([new Quorvel.Models.Sheet.WorldData { Release = true }]);

        LevelDataRunTime level = Assert.Single(manager.Gets());

        Assert.Equal(("", "", ""), (level.Id, level.WorldId, level.Mechanic));
    }

    [Fact]
    public void A_new_player_record_starts_with_the_screens_to_show_and_nothing_else_set()
    {
        var player = new PlayerData();

        Assert.Equal((1, 0, 100f, 100f, true), (player.CurrentLevelId, player.SessionCount, player.SoundVolume, player.MusicVolume, player.Vibration));
        Assert.Equal((true, true, true, false, false), (player.OnShowUpdateVersion, player.OnShowDailyReward, player.CanShowForceAd, player.OnShowDailyRewardCheck, player.OnLevelCompleted));
        Assert.Equal((3, "", false), (player.TutLevel, player.TimeClaimDailyLast, player.ReloadLevelHandler));
    }

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 4, false)]
    public void A_forced_ad_may_show_from_its_first_level_on_unless_the_cooldown_runs(bool noCooldown, int level, bool allowed)
    {
        // The first level counts as allowed: with AdsFromLevel at 4, level 4 passes and level 3
        // doesn't. A false CanShowForceAd refuses even at level 4.
        Assert.Equal(allowed, new PlayerData { CanShowForceAd = noCooldown, AdsFromLevel = 4 }.CanForceAdAt(level));
    }

    [Fact]
    public void First_session_is_only_the_session_that_counted_to_one()
    {
        // A count of 0, before any session has been counted, is not a first session either.
        Assert.Equal([false, true, false], new[] { 0, 1, 2 }.Select(n => new PlayerData { SessionCount = n }.FirstSession));
    }
}
