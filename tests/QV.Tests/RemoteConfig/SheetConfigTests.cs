/*
 * Reads remote config values from sheet data through the repository and the config, using a JSON
 * text in place of a download. The asset must be initialised before the repository built on it is
 * used. A log sink in memory lets the first test count warnings.
 */
using Engine.Diagnostics;
using QV.RemoteConfig;
using RSD;

namespace QV.Tests.RemoteConfig;

public class SheetConfigTests
{
    [Fact]
    public void Values_come_from_the_config_rows_and_parse_strictly()
    {
        var sink = new MemoryLogSink();
        var asset = new RSDAsset(new Log(sink), [new RSDSheetDesc("Config", typeof(GoogleSheetConfigData).FullName!)],
            """{"Config":[{"Id":"ads_interval","Value":"15"},{"Id":"ratio","Value":"0.25"},{"Id":"on","Value":"True"},{"Id":"word","Value":"abc"}]}""");
        asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink)));
        IRemoteConfig config = new SimpleRemoteConfig(new GoogleSheetConfigRepository(asset));

        Assert.Equal(15, config.GetValue("ads_interval").Int);
        Assert.Equal(15L, config.GetValue("ads_interval").Long);
        Assert.Equal(0.25f, config.GetValue("ratio").Float);
        Assert.Equal(0.25, config.GetValue("ratio").Double);
        Assert.True(config.GetValue("on").Boolean);
        Assert.Equal("abc", config.GetValue("word").String);
        Assert.Throws<FormatException>(() => config.GetValue("word").Int);
        // "0.25" is a number but not a whole one, so Int throws instead of rounding it to 0.
        Assert.Throws<FormatException>(() => config.GetValue("ratio").Int);
        // A key with no row gives an empty string and no exception; all the reads above and this
        // one together leave one warning.
        Assert.Equal("", config.GetValue("missing").String);
        Assert.Single(sink.Warnings);
    }

    [Fact]
    public async Task A_fetch_that_cannot_start_completes_at_once_instead_of_waiting_forever()
    {
        var asset = new RSDAsset(new Log(new MemoryLogSink()), [], "{}");
        asset.Init();

        Task fetch = new GoogleSheetConfigRepository(asset).Fetch();

        // Checked before the await, so a fetch that never ends fails the test here instead of
        // hanging it.
        Assert.True(fetch.IsCompleted);
        await fetch;
    }
}
