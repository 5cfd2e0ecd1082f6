namespace Quorvel.Models.Sheet;

/// <summary>A sheet row kept by a repository under its id.</summary>
public interface IRowData
{
    /// <summary>The row's key; null when the sheet gave the row no id cell.</summary>
    string? Id { get; }
}
