using Engine.Diagnostics;
using Quorvel.Models.Sheet;

namespace Quorvel.Data;

/// <summary>The levels: the released rows of the world sheet by id, in sheet order.</summary>
public sealed class WorldRepository : SheetRepository<WorldData>
{
    public WorldRepository(IEnumerable<WorldData> rows, ILog log)
        : base(rows.Where(row => row.Release), log)
    {
    }

    /// <summary>The released levels in sheet order.</summary>
    public IReadOnlyList<WorldData> Worlds => lookup.Values;

    /// <summary>The first level of world <paramref name="worldId"/>; null, with an error logged, when there is none.</summary>
    public WorldData? GetByWorldId(string worldId)
    {
        WorldData? found = FindByWorldId(worldId);
        if (found == null)
        {
            Log.Error("World id not found " + worldId);
        }
        return found;
    }

    /// <summary>The first level of world <paramref name="worldId"/>, or null; logs nothing.</summary>
    public WorldData? FindByWorldId(string? worldId) => lookup.Values.FirstOrDefault(row => row.WorldId == worldId);
}
