namespace Quorvel.Models.Sheet;

/// <summary>A spare table of the data model; no sheet the game loads uses it.</summary>
public sealed class AudioData : IRowData
{
    public string? Id { get; set; }

    public string? ResourcePath { get; set; }
}
