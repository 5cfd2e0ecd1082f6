namespace Quorvel.Models.Sheet;

/// <summary>A spare table of the data model; no sheet the game loads uses it.</summary>
public sealed class ExpData
{
    public string? Id { get; set; }

    public string? Name { get; set; }

    public long Exp { get; set; }

    public string? Icon { get; set; }
}
