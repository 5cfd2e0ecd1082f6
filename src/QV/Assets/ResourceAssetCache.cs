using Engine.Diagnostics;
using Engine.Tasks;

namespace QV.Assets;

/// <summary>A cache of assets loaded by address; a stored asset may be read as any type it derives from.</summary>
public sealed class ResourceAssetCache : AssetCache
{
    private const int TemporaryCapacity = 100;

    private readonly IAssetLoader loader;
    private readonly FrameScheduler scheduler;

    /// <param name="loader">Loads assets by address.</param>
    /// <param name="scheduler">The loop on which loads are awaited, so that they are stored on the loop thread.</param>
    /// <param name="log">Where refusals and misses are reported.</param>
    public ResourceAssetCache(IAssetLoader loader, FrameScheduler scheduler, ILog log)
        : base(log, TemporaryCapacity)
    {
        this.loader = loader;
        this.scheduler = scheduler;
    }

    protected override string DuplicateMessage => "Duplicate caching id ";

    /// <summary>
    /// Loads the asset whose address is <paramref name="id"/>; when the load ends the asset is stored (permanent when
    /// asked) and handed to <paramref name="setter"/>. An asset that does not load is not stored and the setter gets null.
    /// </summary>
    public override void CacheAssetAsync<T>(string id, Action<T?> setter, bool permanent = false) where T : class
    {
        if (HasCache(id))
        {
            Log.Error(DuplicateMessage + id);
            return;
        }
        _ = scheduler.Run(() => StoreWhenLoaded(id, setter, permanent));
    }

    private async Task StoreWhenLoaded<T>(string id, Action<T?> setter, bool permanent) where T : class
    {
        T? asset;
        try
        {
            asset = await loader.LoadAsync(typeof(T), id) as T;
        }
        catch (Exception ex)
        {
            Log.Error("Cached asset does not exist " + id + ": " + ex.Message);
            asset = null;
        }
        if (asset != null)
        {
            CacheAsset(id, asset, permanent);
        }
        setter(asset);
    }

    protected override bool Fits(object stored, Type requested) => requested.IsInstanceOfType(stored);

    protected override string WrongTypeMessage(string id, object stored, Type requested) =>
        "Cached asset id " + id + " expects type of " + stored.GetType() + " but being casted to " + requested;
}
