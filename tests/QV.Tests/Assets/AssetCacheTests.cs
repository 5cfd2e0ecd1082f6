/*
 * Runs the resource cache and the atlas cache through the shared IAssetCache interface and records
 * where they agree and where they differ. Both refuse duplicate ids and keep permanent entries on
 * Clear, but they differ in type matching, in loading and in the wording of their errors. Make
 * builds the chosen kind on the fields set up by the constructor. Since xUnit creates a new
 * instance for each test case, the log starts afresh and the exact error counts hold.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using QV.Assets;

namespace QV.Tests.Assets;

public class AssetCacheTests
{
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;
    private readonly FakeAssetLoader loader;

    public AssetCacheTests()
    {
        host = TestHost.Create(out log);
        loader = new FakeAssetLoader(host.Scheduler);
    }

    public static TheoryData<string> Kinds => new() { "resource", "atlas" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Duplicates_are_refused_and_clear_keeps_only_permanent_entries(string kind)
    {
        IAssetCache cache = Make(kind);
        cache.CacheAsset("keep", "k", permanent: true);
        cache.CacheAsset("drop", "d");
        cache.CacheAsset("drop", "other");

        // The two caches spell this message differently and the test pins each text as it is. The
        // single-error check has to come before the lookup of the dropped id, which logs another
        // one.
        Assert.Equal((kind == "atlas" ? "Dupplicate" : "Duplicate") + " caching id drop", Assert.Single(log.Errors));
        Assert.Equal("d", cache.GetCache<string>("drop"));
        cache.Clear();
        Assert.True(cache.HasCache("keep"));
        Assert.False(cache.HasCache("drop"));
        Assert.False(cache.TryGetCache<string>("drop", out _));
        Assert.Equal("Cached asset does not exist drop", log.Errors.Last());
    }

    [Fact]
    public void The_resource_cache_reads_derived_types_and_names_both_types_on_a_mismatch()
    {
        IAssetCache cache = Make("resource");
        cache.CacheAsset("s", "text");

        // A string can be read as object because the entry only has to be assignable to the
        // requested type.
        Assert.Equal("text", cache.GetCache<object>("s"));
        Assert.Null(cache.GetCache<Sprite>("s"));
        Assert.Equal("Cached asset id s expects type of System.String but being casted to Engine.Rendering.Sprite", Assert.Single(log.Errors));
    }

    [Fact]
    public void The_atlas_cache_reads_exact_types_only()
    {
        IAssetCache cache = Make("atlas");
        cache.CacheAsset("s", "text");

        // The same read as object fails here: the stored type must equal the requested one, and
        // the out value is then null.
        Assert.False(cache.TryGetCache<object>("s", out object? asset));
        Assert.Null(asset);
        Assert.Equal("Wrong type of cached asset id s", Assert.Single(log.Errors));
        Assert.Equal("text", cache.GetCache<string>("s"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_resource_cache_loads_by_id_and_keeps_the_permanent_flag(bool permanent)
    {
        IAssetCache cache = Make("resource");
        loader.Assets["Text/Hello"] = "hello";
        var handed = new List<string?>();

        cache.CacheAssetAsync<string>("Text/Hello", handed.Add, permanent);
        // A path the loader does not know still calls back, with null, and leaves no entry and no
        // error behind.
        cache.CacheAssetAsync<string>("Text/Missing", handed.Add);
        host.Step(3);
        // The id is cached by now, so this call logs the duplicate and adds nothing to handed. It
        // asks without the permanent flag, and the first entry's flag must survive that.
        cache.CacheAssetAsync<string>("Text/Hello", handed.Add);
        cache.Clear();

        Assert.Equal(["hello", null], handed);
        Assert.Equal(permanent, cache.HasCache("Text/Hello"));
        Assert.False(cache.HasCache("Text/Missing"));
        Assert.Equal("Duplicate caching id Text/Hello", Assert.Single(log.Errors));
    }

    [Fact]
    public void The_atlas_cache_loads_nothing_and_keeps_its_atlas()
    {
        var cache = (SpriteAtlasCache)Make("atlas");
        bool called = false;

        cache.CacheAssetAsync<string>("Text/Hello", _ => called = true);
        // Gives a load the same three frames as in the resource test, so the silence below is not
        // just a load still under way.
        host.Step(3);

        Assert.False(called);
        Assert.False(cache.HasCache("Text/Hello"));
        Assert.Equal("atlas", cache.Atlas.Find("cell")!.Texture.Name);
    }

    /// <summary>
    /// The string "resource" selects the resource cache; other values get the atlas cache, built on
    /// a 64 by 64 texture with one named cell of 32 by 32.
    /// </summary>
    private IAssetCache Make(string kind)
    {
        if (kind == "resource")
        {
            return new ResourceAssetCache(loader, host.Scheduler, host.Log);
        }
        var texture = new Texture2D("atlas", "atlas.png", 64, 64);
        var whole = new Sprite("atlas", texture);
        return new SpriteAtlasCache(new SpriteSheet(texture, whole, [new Sprite("cell", texture, new Rect(0, 0, 32, 32))]), host.Log);
    }
}
