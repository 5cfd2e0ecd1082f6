/*
 * Checks the JSON data kept with the game against the code that reads it. Each test reads a file
 * through RSDAssetReader and has to initialise the asset before sheets or ids are taken from it.
 * The first test then builds repositories over the sheets, the second asks LocalizationService for
 * texts, and the third runs the key generator and compares its output with the source in the
 * repository. One in-memory sink collects what the reader and its consumers log, so a message can
 * fail a test even when the values are right.
 */
using Engine.Diagnostics;
using QV.Localization;
using QV.RemoteConfig;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Tools;
using RSD;

namespace Quorvel.Tests.Data;

public class ShippedDataTests
{
    private readonly MemoryLogSink sink = new();

    [Fact]
    public void The_game_data_loads_without_a_message_into_its_repositories()
    {
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("GameData.json")), new Log(sink));

        // The game data is initialised with an explicit serializer, while the localization asset
        // below uses the overload without arguments.
        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink))));

        var daily = new SheetRepository<DailyRewards>(asset.GetSheet<DailyRewards>(), new Log(sink));
        Assert.Equal(7, daily.Count);
        // The days must run 1 to 7 in sheet order, so a gap, a duplicate or a swapped row fails
        // even though the count is still seven.
        Assert.Equal(Enumerable.Range(1, 7), asset.GetSheet<DailyRewards>().Select(d => d.DayConnect));
        Assert.All(asset.GetSheet<DailyRewards>(), d => Assert.True(d.Amount > 0));
        Assert.Equal("Camera", new SheetRepository<ActorData>(asset.GetSheet<ActorData>(), new Log(sink)).Get("Camera")!.BuilderType);
        Assert.Contains(asset.GetSheet<ChallengeData>(), c => c.Type == ChallengeType.Ads);
        Assert.Equal(15, new GoogleSheetConfigRepository(asset).GetValue("ads_interval").Int);
        // Entries at levels other than Information fail here, whichever of the steps above logged
        // them.
        Assert.DoesNotContain(sink.Entries, e => e.Level != LogLevel.Information);
    }

    [Fact]
    public void Every_key_the_code_names_has_an_english_and_a_vietnamese_text()
    {
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("Localization.json")), new Log(sink));
        Assert.True(asset.Init());
        var service = new LocalizationService(asset, new Log(sink));
        // Reflection picks up a newly added key constant without a change here. GetValue(null)
        // reads static fields, and the cast requires each public field to hold a string.
        string[] keys = typeof(LocalizeIds).GetFields().Select(f => (string)f.GetValue(null)!).ToArray();

        // Guards the loop below, which would pass without checking anything if reflection returned
        // no fields.
        Assert.Contains("AdNotAvailable", keys);
        Assert.True(service.SupportLanguage(Language.Vietnamese));
        foreach (string key in keys)
        {
            Assert.DoesNotContain("Missing", service.GetLocalizedString(key));
            service.SetLanguage(Language.Vietnamese);
            Assert.DoesNotContain("Missing", service.GetLocalizedString(key));
            // Going back to English makes the next key's first lookup, and the formatted text
            // after the loop, run in English.
            service.SetLanguage(Language.English);
        }
        Assert.Equal("Skip this level for 2 Light?", service.GetLocalizedString(LocalizeIds.Skip, 2));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void The_committed_key_constants_are_what_the_generator_makes_of_the_localization_sheet()
    {
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("Localization.json")), new Log(sink));
        Assert.True(asset.Init());
        var generator = new SheetDataIdGenerator("LocalizeIds",
            asset.SheetDescriptions.Select(s => KeyValuePair.Create(s.SheetName, asset.GetIds(s.SheetName))), new Log(sink));

        string committed = File.ReadAllText(Path.Combine(ContentPaths.Root, "src", "Quorvel", "localization", "LocalizeIds.cs"));

        // The comparison is exact, including whitespace and line endings, so a changed key in the
        // sheet requires the constants file to be generated again.
        Assert.Equal(generator.TransformTextStaticClass(), committed);
    }
}
