namespace Quorvel.Models.Sheet;

/// <summary>A spare table of the data model; no sheet the game loads uses it.</summary>
public sealed class HelloData : IRowData
{
    public string? Id { get; set; }

    public int KillCount { get; set; }

    public float Volumn { get; set; }
}
