namespace Quorvel.Progression;

/// <summary>What the daily calendar reads of a daily reward sheet row.</summary>
public interface IDailyRewardRow
{
    string Id { get; }

    string Reward { get; }

    int Amount { get; }
}
