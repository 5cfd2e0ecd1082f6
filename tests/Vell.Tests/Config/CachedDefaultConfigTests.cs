/*
 * Tests CachedDefaultConfig, which writes default values into a KeyValueSettings store and exports
 * them again as id and value pairs. The config remembers which ids were set and with which type,
 * while the values themselves are read back from the store at export. The tests therefore look at
 * both sides: the store for what was written and the export for types, order and fallbacks.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Vell.Runtime.Config;

namespace Vell.Tests.Config;

public sealed class CachedDefaultConfigTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("defaults-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Opens the same file anew on each call, so a second store sees what the first has saved and
    /// not what it merely holds in memory.
    /// </summary>
    private KeyValueSettings Store() => new(Path.Combine(folder, KeyValueSettings.DefaultFileName), new Log(new MemoryLogSink()));

    [Fact]
    public void A_bool_is_stored_as_the_integer_1_and_exported_as_true()
    {
        KeyValueSettings store = Store();

        new CachedDefaultConfig(store).SetBool("sound", true).SetBool("music", false);

        Assert.Equal((1, 0), (store.GetInt("sound"), store.GetInt("music")));
        Assert.Equal(true, new CachedDefaultConfig(store).SetBool("sound", true).Export()["sound"]);
    }

    [Fact]
    public void An_id_set_twice_is_exported_once_with_its_last_value_and_ids_export_by_type_then_order()
    {
        var config = new CachedDefaultConfig(Store());

        // ads_interval is set to 5 and later to 7: it keeps its first place but exports 7. The
        // calls mix the types, yet the export lists ints, floats, strings and then bools.
        config.SetString("current_version", "1.0").SetInt("ads_interval", 5).SetBool("b", true).SetFloat("f", 0.5f)
            .SetInt("time_load_startapp", 4).SetInt("ads_interval", 7);

        Assert.Equal(["ads_interval", "time_load_startapp"], config.IntIds);
        Assert.Equal(
            [new("ads_interval", 7), new("time_load_startapp", 4), new("f", 0.5f), new("current_version", "1.0"), new KeyValuePair<string, object>("b", true)],
            config.Export());
    }

    [Fact]
    public void Stored_values_outlive_the_process_and_a_lost_value_exports_its_fallback()
    {
        KeyValueSettings first = Store();
        IDefaultConfig config = new CachedDefaultConfig(first).SetInt("ads_interval", 30).SetString("current_version", "1.0").SetBool("b", true);
        // Needed before Store() opens the file again below.
        first.Save();

        Assert.Equal(30, Store().GetInt("ads_interval"));
        // Empties the store but not the config's list of ids, so the ids are still exported, with
        // 0, an empty text and false as their values.
        first.DeleteAll();
        Assert.Equal([new("ads_interval", 0), new("current_version", ""), new KeyValuePair<string, object>("b", false)], config.Export());
    }
}
