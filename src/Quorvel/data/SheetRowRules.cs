using Quorvel.Actors.Builders;
using Quorvel.Models.Sheet;
using RSD;

namespace Quorvel.Data;

/// <summary>
/// Checks the cells the game knows only by name: a level's Mechanic must be one of the known mechanics and an actor
/// template's BuilderType one of the builders. A row with another name still loads (its level shows the common banner,
/// its actor is never built), so the maker learns of it here, when the sheets are read, with the row and the cell.
/// </summary>
public static class SheetRowRules
{
    /// <param name="asset">The initialized game-data asset.</param>
    /// <param name="source">The file the rows come from ("Data/GameData.json").</param>
    public static IEnumerable<string> Check(RSDAsset asset, string source)
    {
        var problems = new List<string>();
        if (asset.SheetNameOf<WorldData>() is string worlds)
        {
            problems.AddRange(asset.GetSheet<WorldData>().Where(row => row.Release)
                .SelectMany(row => Unknown($"{source}, {worlds} row Id {row.Id}", nameof(WorldData.Mechanic), row.Mechanic, LevelMechanics.All, "the known mechanics")));
        }
        if (asset.SheetNameOf<ActorData>() is string actors)
        {
            problems.AddRange(asset.GetSheet<ActorData>()
                .SelectMany(row => Unknown($"{source}, {actors} row Id {row.Id}", nameof(ActorData.BuilderType), row.BuilderType, ActorFactory.LevelBuilderIds, "the known builder types")));
        }
        return problems;
    }

    private static IEnumerable<string> Unknown(string row, string column, string? value, IReadOnlyList<string> known, string what)
    {
        if (value == null || !known.Contains(value, StringComparer.Ordinal))
        {
            string cell = string.IsNullOrEmpty(value) ? "is empty" : $"is '{value}'";
            yield return $"{row}: {column} {cell}, not one of {what} ({string.Join(", ", known)})";
        }
    }
}
