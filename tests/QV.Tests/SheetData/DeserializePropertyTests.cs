/*
 * Feeds arbitrary strings and generated JSON to an asset that already holds one row. Both
 * properties end in LoadsOrFailsCleanly, which initializes the asset from a text with the row kept
 * and then reads the generated text over it. Value and ToObject build the JSON trees, and
 * AssetFilePropertyTests uses them as well.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using RSD;

namespace QV.Tests.SheetData;

/// <summary>Whatever text reaches the reader, it loads or fails cleanly: no exception, and a failure keeps the rows it had.</summary>
public class DeserializePropertyTests
{
    /// <summary>
    /// Sheet and column names share one list, so a known name can turn up at the wrong level, as
    /// can an empty key.
    /// </summary>
    private static readonly string[] Names = ["Sample", "Other", "Id", "Name", "Count", "Ratio", "Flag", "Type", "Tags", "Numbers", "Note", ""];

    [Property(MaxTest = 500)]
    public bool Any_text_loads_or_fails_cleanly(string text) => LoadsOrFailsCleanly(text, new RSDConverterAOT());

    [Property(MaxTest = 500, Arbitrary = [typeof(DeserializePropertyTests)])]
    public bool Any_json_shaped_like_sheets_loads_or_fails_cleanly(SheetText sheet, bool lenient) =>
        LoadsOrFailsCleanly(sheet.Text, lenient ? null : new RSDConverterAOT());

    /// <summary>
    /// About one text in six is cut to half its length; a null tree is written as the word null.
    /// </summary>
    public static Arbitrary<SheetText> Sheets() => Arb.From(
        from tree in Gen.Sized(size => Value(Math.Min(size, 12)))
        from cut in Gen.Choose(0, 5)
        let json = tree?.ToJsonString() ?? "null"
        select new SheetText(cut == 0 && json.Length > 1 ? json[..(json.Length / 2)] : json));

    private static bool LoadsOrFailsCleanly(string? text, IRSDConverter? converter)
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        var asset = new RSDAsset(log, [new RSDSheetDesc("Sample", typeof(SampleRow).FullName!), new RSDSheetDesc("Other", typeof(OtherRow).FullName!)],
            """{"Sample":[{"Id":"kept"}]}""");
        asset.Init(null, new RSDSerializerDefaultMini(converter, log));
        bool loaded = asset.DeserializeData(text);
        // A successful load may replace the kept row, so its presence is required just when
        // loading reports failure; an exception fails the property by itself.
        return loaded || asset.GetFromSheet<SampleRow>("kept") != null;
    }

    /// <summary>
    /// Each level halves the size until it reaches 0: 12, 6, 3 and 1 may hold containers, which
    /// limits a tree to four levels of them.
    /// </summary>
    internal static Gen<JsonNode?> Value(int size)
    {
        Gen<JsonNode?> scalar = Gen.OneOf(
            Gen.Elements<JsonNode?>(null, true, false, 0, -1, 2.5, 9e30, "", "a, b,,c", "ads", "true", "{"),
            ArbMap.Default.GeneratorFor<string>().Select(s => (JsonNode?)(s ?? "")),
            ArbMap.Default.GeneratorFor<int>().Select(i => (JsonNode?)i));
        if (size <= 0)
        {
            return scalar;
        }
        Gen<JsonNode?> array = Gen.ListOf(Value(size / 2)).Select(items =>
            (JsonNode?)new JsonArray(items.Select(i => i?.DeepClone()).ToArray()));
        Gen<JsonNode?> obj =
            (from keys in Gen.ListOf(Gen.Elements(Names))
             from values in Gen.ListOf(Value(size / 2))
             select (JsonNode?)ToObject(keys, values));
        return Gen.Frequency((2, scalar), (3, array), (4, obj));
    }

    internal static JsonObject ToObject(IEnumerable<string> keys, IEnumerable<JsonNode?> values)
    {
        var obj = new JsonObject();
        foreach ((string key, JsonNode? value) in keys.Zip(values))
        {
            // The indexer lets a repeated key overwrite the earlier value, where Add would throw.
            obj[key] = value?.DeepClone();
        }
        return obj;
    }

    /// <summary>JSON text built like sheet data: objects of arrays of rows, with any values, sometimes cut short.</summary>
    public sealed record SheetText(string Text)
    {
        public override string ToString() => Text;
    }
}
