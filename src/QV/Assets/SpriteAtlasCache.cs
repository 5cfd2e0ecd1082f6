using Engine.Resources;

namespace QV.Assets;

/// <summary>A cache of assets cut from one sprite atlas; a stored asset is read only as its exact type, and nothing is loaded.</summary>
public sealed class SpriteAtlasCache : AssetCache
{
    private const int TemporaryCapacity = 30;

    public SpriteAtlasCache(SpriteSheet atlas, Engine.Diagnostics.ILog log)
        : base(log, TemporaryCapacity) => Atlas = atlas;

    /// <summary>The atlas the cache was made for: one picture and the sub-sprites its side file lists.</summary>
    public SpriteSheet Atlas { get; }

    protected override string DuplicateMessage => "Dupplicate caching id ";

    /// <summary>Does nothing: the atlas's sprites are there already and are cached with <see cref="AssetCache.CacheAsset{T}"/>.</summary>
    public override void CacheAssetAsync<T>(string id, Action<T?> setter, bool permanent = false) where T : class
    {
    }

    protected override bool Fits(object stored, Type requested) => stored.GetType() == requested;

    protected override string WrongTypeMessage(string id, object stored, Type requested) => "Wrong type of cached asset id " + id;
}
