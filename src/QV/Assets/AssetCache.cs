using Engine.Diagnostics;

namespace QV.Assets;

/// <summary>
/// The id-keyed store both caches share: a map from id to asset and the list of temporary ids. The kinds differ in
/// their duplicate message, in how strictly a stored asset must match the type asked for, and in asynchronous loading.
/// </summary>
public abstract class AssetCache : IAssetCache
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly List<string> temporaryIds;

    protected AssetCache(ILog log, int temporaryCapacity)
    {
        Log = log;
        temporaryIds = new List<string>(temporaryCapacity);
    }

    protected ILog Log { get; }

    /// <summary>The text an already cached id is refused with, before the id.</summary>
    protected abstract string DuplicateMessage { get; }

    public void CacheAsset<T>(string id, T asset, bool permanent = false) where T : class
    {
        if (assets.ContainsKey(id))
        {
            Log.Error(DuplicateMessage + id);
            return;
        }
        assets[id] = asset;
        if (!permanent)
        {
            temporaryIds.Add(id);
        }
    }

    public abstract void CacheAssetAsync<T>(string id, Action<T?> setter, bool permanent = false) where T : class;

    public bool TryGetCache<T>(string id, out T? asset) where T : class
    {
        asset = GetCache<T>(id);
        return asset != null;
    }

    public T? GetCache<T>(string id) where T : class
    {
        if (!assets.TryGetValue(id, out object? stored))
        {
            Log.Error("Cached asset does not exist " + id);
            return null;
        }
        if (!Fits(stored, typeof(T)))
        {
            Log.Error(WrongTypeMessage(id, stored, typeof(T)));
            return null;
        }
        return (T)stored;
    }

    public bool HasCache(string id) => assets.ContainsKey(id);

    public void Clear()
    {
        foreach (string id in temporaryIds)
        {
            assets.Remove(id);
        }
        temporaryIds.Clear();
    }

    /// <summary>Whether a stored asset may be handed out as <paramref name="requested"/>.</summary>
    protected abstract bool Fits(object stored, Type requested);

    protected abstract string WrongTypeMessage(string id, object stored, Type requested);
}
