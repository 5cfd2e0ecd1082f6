using Quorvel.Models.Sheet;

namespace Quorvel.Progression;

/// <summary>The daily login calendar: one day per sheet row, the first claimable, the others locked.</summary>
public class DailyRewardsManager
{
    /// <summary>The last day index whose claim prepares the following day.</summary>
    private const int LastPreparingDay = 5;

    public List<DailyRewardsRuntime> lstDataDaily;

    public DailyRewardsManager(IEnumerable<DailyRewards> dailyRepo)
    {
        lstDataDaily = dailyRepo.Select((row, i) => new DailyRewardsRuntime
        {
            Id = row.Id ?? "",
            Amount = row.Amount,
            Reward = row.Reward ?? "",
            TrueMask = false,
            DailyConnect = 1,
            StatusClaim = i == 0,
            StatusOpenLockDaily = i != 0,
            NextUnLock = i == 0,
        }).ToList();
    }

    public List<DailyRewardsRuntime> Gets() => lstDataDaily;

    public void Sets(List<DailyRewardsRuntime> list) => lstDataDaily = list;

    /// <summary>Marks day <paramref name="index"/> claimed and, up to the sixth day, the following day as next to unlock.</summary>
    public void SaveDataRuntime(int index)
    {
        DailyRewardsRuntime day = lstDataDaily[index];
        day.StatusClaim = false;
        day.TrueMask = true;
        day.NextUnLock = false;
        day.StatusOpenLockDaily = false;
        if (index <= LastPreparingDay && index + 1 < lstDataDaily.Count)
        {
            lstDataDaily[index + 1].NextUnLock = true;
        }
    }
}
