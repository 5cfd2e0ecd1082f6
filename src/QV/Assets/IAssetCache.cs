namespace QV.Assets;

/// <summary>Assets kept by id: temporary ones until <see cref="Clear"/>, permanent ones for the cache's life.</summary>
public interface IAssetCache
{
    /// <summary>Stores <paramref name="asset"/> under <paramref name="id"/>; an id already stored is refused with an error.</summary>
    void CacheAsset<T>(string id, T asset, bool permanent = false) where T : class;

    /// <summary>Loads the asset whose address is <paramref name="id"/>, stores it and hands it to <paramref name="setter"/>.</summary>
    void CacheAssetAsync<T>(string id, Action<T?> setter, bool permanent = false) where T : class;

    /// <summary>The stored asset as <typeparamref name="T"/>; false with an error when it is missing or of another type.</summary>
    bool TryGetCache<T>(string id, out T? asset) where T : class;

    /// <summary>The stored asset as <typeparamref name="T"/>, or null with an error.</summary>
    T? GetCache<T>(string id) where T : class;

    bool HasCache(string id);

    /// <summary>Removes every temporary entry; permanent entries stay.</summary>
    void Clear();
}
