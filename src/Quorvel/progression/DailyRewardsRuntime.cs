namespace Quorvel.Progression;

/// <summary>One day of the daily login calendar.</summary>
public class DailyRewardsRuntime
{
    public string Id { get; set; } = "";

    /// <summary>The kind of reward.</summary>
    public string Reward { get; set; } = "";

    /// <summary><c>Light</c> granted for the day.</summary>
    public int Amount { get; set; }

    /// <summary>The day is still locked.</summary>
    public bool StatusOpenLockDaily { get; set; }

    /// <summary>The day's reward can be claimed now.</summary>
    public bool StatusClaim { get; set; }

    /// <summary>The day's reward has been claimed.</summary>
    public bool TrueMask { get; set; }

    public int DailyConnect { get; set; }

    /// <summary>The day is the next one to unlock.</summary>
    public bool NextUnLock { get; set; }
}
