namespace Quorvel.Models.Sheet;

/// <summary>One day of the daily login calendar.</summary>
public sealed class DailyRewards : IRowData
{
    public string? Id { get; set; }

    /// <summary>The kind of reward.</summary>
    public string? Reward { get; set; }

    /// <summary>The amount of Light granted.</summary>
    public int Amount { get; set; }

    /// <summary>The login day the row belongs to.</summary>
    public int DayConnect { get; set; }
}
