namespace Quorvel.Persistence;

/// <summary>One saved day of the daily calendar.</summary>
public class DailySave
{
    public string RewardId = "";

    public int DayConnect;

    public bool Status;

    public bool Claim;

    public bool TrueMask;

    /// <summary>The time of the save as binary date text; written, not read back.</summary>
    public string TimeConnect = "";

    public bool NextUnLock;
}
