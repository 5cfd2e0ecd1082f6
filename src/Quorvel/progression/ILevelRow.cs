namespace Quorvel.Progression;

/// <summary>What the level list reads of a world sheet row.</summary>
public interface ILevelRow
{
    string Id { get; }

    string WorldId { get; }

    string Mechanic { get; }

    /// <summary>Only released rows are levels.</summary>
    bool Release { get; }
}
