/*
 * Generates whole asset files, most left intact and some damaged, and checks how the reader and
 * the asset behave on them. Files builds the text from Root, which joins descriptions, cached
 * sheets and a server address, then leaves it whole, cuts it or nests it too deep. The property
 * reads each text, initializes the asset and asks for a sheet, and judges the outcome by the
 * reader's errors in a memory log. Arbitrary values and row objects come from
 * DeserializePropertyTests, so a change there alters these files too.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using RSD;

namespace QV.Tests.SheetData;

/// <summary>
/// Whatever whole asset file reaches the reader (nulls where descriptions or rows belong, wrong types, nesting deeper
/// than any reader allows, text cut short), reading and initializing it throws nothing, and the file is either used or
/// rejected with one error that names it.
/// </summary>
public class AssetFilePropertyTests
{
    private const string FileName = "Data/Probe.json";
    private static readonly string SampleClass = typeof(SampleRow).FullName!;

    /// <summary>
    /// FsCheck looks in the type named by Arbitrary for a public static method that returns an
    /// Arbitrary of AssetFileText, and finds Files.
    /// </summary>
    [Property(MaxTest = 400, Arbitrary = [typeof(AssetFilePropertyTests)])]
    public bool Any_asset_file_is_used_or_rejected_by_name_and_never_throws(AssetFileText file)
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        RSDAsset asset = RSDAssetReader.Read(file.Text, log, FileName);
        asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), log));
        _ = asset.GetSheet<SampleRow>();
        // Errors about rows or cells may appear for a file that is used, so just those with the
        // reader's own prefix count as a rejection.
        string[] rejections = sink.Errors.Where(e => e.StartsWith("[RSDAssetReader]", StringComparison.Ordinal)).ToArray();
        return rejections.Length == 0
            ? asset.SheetDescriptions.All(d => d.SheetName.Length > 0 && d.TargetClass.Length > 0)
            : rejections.Length == 1 && rejections[0].Contains(FileName, StringComparison.Ordinal) && asset.SheetDescriptions.Count == 0;
    }

    /// <summary>
    /// Of ten equally likely damage values, 0 keeps the first half, which lacks the closing brace,
    /// 1 adds a root member holding 80 nested arrays, and the other eight leave the text whole.
    /// </summary>
    public static Arbitrary<AssetFileText> Files() => Arb.From(
        from root in Gen.Sized(size => Root(Math.Min(size, 10)))
        from damage in Gen.Choose(0, 9)
        let json = root.ToJsonString()
        select new AssetFileText(damage switch
        {
            0 => json[..(json.Length / 2)],
            1 => Nest(json, 80),
            _ => json,
        }));

    /// <summary>
    /// A JsonNode can have one parent, and Gen.Elements hands out the same instances again, so each
    /// node is cloned before it goes into a new tree.
    /// </summary>
    private static Gen<JsonObject> Root(int size) =>
        from sheets in Gen.Frequency((6, Descriptions(size)), (1, DeserializePropertyTests.Value(size)))
        from cached in Gen.Frequency((6, Sheets(size)), (1, Sheets(size).Select(s => (JsonNode?)s?.ToJsonString())), (1, DeserializePropertyTests.Value(size)))
        from url in Gen.Elements<JsonNode?>("http://sheets", null, 5, new JsonArray())
        select new JsonObject { ["_serverURL"] = url?.DeepClone(), ["_sheets"] = sheets?.DeepClone(), ["_cachedJsonData"] = cached?.DeepClone() };

    private static Gen<JsonNode?> Descriptions(int size)
    {
        Gen<JsonNode?> description =
            from name in Gen.Elements<JsonNode?>("Sample", "Other", "", null, 3)
            from target in Gen.Elements<JsonNode?>(SampleClass, "No.Such.Type", null, true)
            from dimension in Gen.Elements<JsonNode?>("Rows", "Columns", "Diagonal", 1, 7, null)
            select (JsonNode?)new JsonObject { ["_sheetName"] = name?.DeepClone(), ["_targetClass"] = target?.DeepClone(), ["_majorDimension"] = dimension?.DeepClone() };
        return Gen.ListOf(Gen.Frequency((8, description), (1, DeserializePropertyTests.Value(size / 2))))
            .Select(items => (JsonNode?)new JsonArray(items.Select(i => i?.DeepClone()).ToArray()));
    }

    private static Gen<JsonNode?> Sheets(int size)
    {
        // Values pair with the five names in order and the shorter list ends the pairing: two
        // values give a row with Id and Name alone.
        Gen<JsonNode?> row = Gen.Frequency(
            (6, from values in Gen.ListOf(DeserializePropertyTests.Value(size / 3))
                select (JsonNode?)DeserializePropertyTests.ToObject(["Id", "Name", "Count", "Ratio", "Flag"], values)),
            (1, DeserializePropertyTests.Value(size / 3)));
        Gen<JsonNode?> rows = Gen.ListOf(row).Select(items => (JsonNode?)new JsonArray(items.Select(i => i?.DeepClone()).ToArray()));
        return from sample in rows
               from other in Gen.Frequency((4, rows), (1, DeserializePropertyTests.Value(size / 2)))
               select (JsonNode?)new JsonObject { ["Sample"] = sample?.DeepClone(), ["Other"] = other?.DeepClone() };
    }

    /// <summary>The file wrapped <paramref name="depth"/> levels deep in the first row, past any reader's limit.</summary>
    private static string Nest(string json, int depth) =>
        json.Length < 2 ? json : json[..^1] + ",\"deep\":" + string.Concat(Enumerable.Repeat("[", depth)) + string.Concat(Enumerable.Repeat("]", depth)) + "}";

    /// <summary>The text of a whole asset file.</summary>
    public sealed record AssetFileText(string Text)
    {
        public override string ToString() => Text;
    }
}
