using Engine.Storage;

namespace Vell.Runtime.Config;

/// <summary>
/// Defaults kept in the engine's key-value settings under their id, so that the last fetched values serve as the
/// defaults of the next start. Only the ids are held here; bools are stored as the integer 1 or 0.
/// </summary>
public sealed class CachedDefaultConfig : IDefaultConfig
{
    private readonly KeyValueSettings store;
    private readonly List<string> intIds = new(1);
    private readonly List<string> floatIds = new(1);
    private readonly List<string> stringIds = new(1);
    private readonly List<string> boolIds = new(1);

    public CachedDefaultConfig(KeyValueSettings store) => this.store = store;

    public IReadOnlyList<string> IntIds => intIds;

    public IReadOnlyList<string> FloatIds => floatIds;

    public IReadOnlyList<string> StringIds => stringIds;

    public IReadOnlyList<string> BoolIds => boolIds;

    public IDefaultConfig SetInt(string id, int value)
    {
        store.SetInt(id, value);
        return Remember(intIds, id);
    }

    public IDefaultConfig SetFloat(string id, float value)
    {
        store.SetFloat(id, value);
        return Remember(floatIds, id);
    }

    public IDefaultConfig SetString(string id, string value)
    {
        store.SetString(id, value);
        return Remember(stringIds, id);
    }

    public IDefaultConfig SetBool(string id, bool value)
    {
        store.SetInt(id, value ? 1 : 0);
        return Remember(boolIds, id);
    }

    /// <summary>The stored values; an id set under two types appears once, with the reading of the later list.</summary>
    public IReadOnlyDictionary<string, object> Export()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        intIds.ForEach(id => values[id] = store.GetInt(id, 0));
        floatIds.ForEach(id => values[id] = store.GetFloat(id, 0f));
        stringIds.ForEach(id => values[id] = store.GetString(id, ""));
        boolIds.ForEach(id => values[id] = store.GetInt(id, 0) == 1);
        return values;
    }

    private CachedDefaultConfig Remember(List<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
        return this;
    }
}
