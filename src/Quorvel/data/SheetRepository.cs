using Engine.Diagnostics;
using Quorvel.Models.Sheet;

namespace Quorvel.Data;

/// <summary>
/// The rows of one sheet by id (exact, case-sensitive), in the order they were given. Read-only once built.
/// Ids are unique within a sheet by contract: a duplicate is a programming error and ends construction.
/// </summary>
public class SheetRepository<T> where T : class, IRowData
{
    /// <summary>Follows the row class's name in the message about a row without an id.</summary>
    public const string RowWithoutIdMessage = " row without an id is left out";

    protected readonly OrderedDictionary<string, T> lookup = new(StringComparer.Ordinal);
    private readonly ILog log;

    /// <exception cref="ArgumentException">Two rows share an id.</exception>
    public SheetRepository(IEnumerable<T> rows, ILog log)
    {
        this.log = log;
        foreach (T row in rows)
        {
            // The sheet reader keys a row without an id cell by its position but leaves its Id unset.
            if (row.Id == null)
            {
                log.Error(typeof(T).Name + RowWithoutIdMessage);
                continue;
            }
            lookup.Add(row.Id, row);
        }
    }

    public int Count => lookup.Count;

    /// <summary>The row with exactly <paramref name="id"/>; null, with an error logged, when there is none.</summary>
    public T? Get(string id)
    {
        T? row = Find(id);
        if (row == null)
        {
            log.Error("id not found " + id);
        }
        return row;
    }

    /// <summary>The row with exactly <paramref name="id"/>, or null; logs nothing, for callers that report it themselves.</summary>
    public T? Find(string? id) => id != null && lookup.TryGetValue(id, out T? row) ? row : null;

    /// <summary>Every row whose id contains <paramref name="id"/> anywhere (not only at the start), in order.</summary>
    public List<T> GetIdsByPrefix(string id) =>
        lookup.Where(entry => entry.Key.Contains(id, StringComparison.Ordinal)).Select(entry => entry.Value).ToList();

    protected ILog Log => log;
}
