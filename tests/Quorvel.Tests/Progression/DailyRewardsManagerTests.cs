/*
 * Follows the daily reward calendar from its sheet rows through a series of claims.
 * DailyRewardsManager builds one runtime day per row, and SaveDataRuntime takes a zero-based
 * index, marks that day claimed and prepares the one after it. The State helper packs four flags
 * of a day into one letter, so a whole calendar can be compared as a short string.
 */
using Quorvel.Models.Sheet;
using Quorvel.Progression;

namespace Quorvel.Tests.Progression;

public sealed class DailyRewardsManagerTests
{
    [Fact]
    public void A_seven_day_sheet_gives_one_claimable_day_and_six_locked_ones()
    {
        var manager = new DailyRewardsManager(Rows.Days(7));

        List<DailyRewardsRuntime> days = manager.Gets();

        Assert.Equal((true, false, true), (days[0].StatusClaim, days[0].StatusOpenLockDaily, days[0].NextUnLock));
        Assert.All(days.Skip(1), d => Assert.Equal((false, true, false), (d.StatusClaim, d.StatusOpenLockDaily, d.NextUnLock)));
        Assert.All(days, d => Assert.Equal((1, false), (d.DailyConnect, d.TrueMask)));
        Assert.Equal(70, days[6].Amount);
    }

    [Fact]
    public void Claiming_the_days_in_order_prepares_each_next_day_up_to_the_seventh()
    {
        var manager = new DailyRewardsManager(Rows.Days(8));
        var walk = new List<string>();

        for (int claimed = 0; claimed < 8; claimed++)
        {
            manager.SaveDataRuntime(claimed);
            // The whole calendar is recorded after each claim, so a change to a day that should
            // stay as it was shows up too.
            walk.Add(string.Concat(manager.Gets().Select(State)));
        }

        // c claimed, n next to unlock, L locked, C claimable
        Assert.Equal(
            [
                "cnLLLLLL",
                "ccnLLLLL",
                "cccnLLLL",
                "ccccnLLL",
                "cccccnLL",
                "ccccccnL",
                "cccccccL",
                "cccccccc",
            ],
            walk);
    }

    [Fact]
    public void Claiming_a_day_out_of_order_changes_only_that_day_and_the_next()
    {
        var manager = new DailyRewardsManager(Rows.Days(7));

        manager.SaveDataRuntime(3);

        // Index 3 is the fourth day: it becomes claimed and the fifth is next, while the first
        // stays claimable and the second and third stay locked.
        Assert.Equal("CLLcnLL", string.Concat(manager.Gets().Select(State)));
        Assert.Equal(["d1", "d2", "d3", "d4", "d5", "d6", "d7"], manager.Gets().Select(d => d.Id));
    }

    [Fact]
    public void A_short_calendar_claims_its_last_day_and_rows_without_texts_give_empty_ones()
    {
        var manager = new DailyRewardsManager([new DailyRewards { Id = "d1", Reward = "light" }, new DailyRewards()]);

        manager.SaveDataRuntime(0);
        // The claimed day is the last one in the list, so there is no following day to prepare and
        // the call must not run past the end.
        manager.SaveDataRuntime(1);

        Assert.Equal("cc", string.Concat(manager.Gets().Select(State)));
        Assert.Equal(("", ""), (manager.Gets()[1].Id, manager.Gets()[1].Reward));
    }

    /// <summary>
    /// Any mix of flags outside the four known states gives '?', which makes the string comparison
    /// fail visibly.
    /// </summary>
    private static char State(DailyRewardsRuntime day) => (day.StatusClaim, day.StatusOpenLockDaily, day.TrueMask, day.NextUnLock) switch
    {
        (false, false, true, false) => 'c',
        (false, true, false, true) => 'n',
        (false, true, false, false) => 'L',
        (true, false, false, true) => 'C',
        _ => '?',
    };
}
