namespace Quorvel.Models.Sheet;

public sealed class ChallengeData : IRowData
{
    public string? Id { get; set; }

    /// <summary>The enumerator's name in the sheet, in any letter case.</summary>
    public ChallengeType Type { get; set; }

    public int Count { get; set; }

    public string? ResourcePath { get; set; }
}
