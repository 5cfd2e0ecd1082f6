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
    public void Claiming_a_day_marks_it_and_prepares_the_next_except_after_the_seventh()
    {
        var manager = new DailyRewardsManager(Rows.Days(8));

        manager.SaveDataRuntime(0);
        manager.SaveDataRuntime(6);

        List<DailyRewardsRuntime> days = manager.Gets();
        Assert.All(new[] { days[0], days[6] }, d => Assert.Equal((false, true, false, false), (d.StatusClaim, d.TrueMask, d.NextUnLock, d.StatusOpenLockDaily)));
        Assert.True(days[1].NextUnLock);
        Assert.False(days[7].NextUnLock);
    }
}
