/*
 * Writes a shipped and a mod copy of one sheet file to a temporary folder, loads them through a
 * host that searches the mod folder first, and checks the merged rows, the completeness flag and
 * the logged errors. Tests go through Load, which writes both files, loads the asset and
 * initialises it before any sheet is read. A broken overlay costs only its own rows, while a
 * broken shipped file leaves the asset incomplete. The folder belongs to the test instance, and
 * Dispose deletes it.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using RSD;

namespace Quorvel.Tests.Data;

/// <summary>A sheet file in a content folder searched first lays its rows over the shipped file's.</summary>
public sealed class SheetOverlayTests : IDisposable
{
    /// <summary>
    /// Holds no extension, as the resource loader takes it; the two file properties add ".json" for
    /// writing and for matching error texts.
    /// </summary>
    private const string Path0 = "Data/GameData";

    /// <summary>
    /// World ids are JSON numbers here, while one overlay case gives "2" as a string; both must
    /// name the same row.
    /// </summary>
    private const string Shipped = """
        {
          "_sheets": [
            { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.WorldData" },
            { "_sheetName": "Actor", "_targetClass": "Quorvel.Models.Sheet.ActorData" }
          ],
          "_cachedJsonData": {
            "World": [ { "Id": 1, "LuaFile": "level1" }, { "Id": 2, "LuaFile": "level2" }, { "Id": 3, "LuaFile": "level3" } ],
            "Actor": [ { "Id": "Cat", "BuilderType": "Sprite" } ]
          }
        }
        """;

    private readonly string root = Directory.CreateTempSubdirectory("quorvel-overlay").FullName;
    private readonly MemoryLogSink lines = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string ShippedFile => Path.Combine(root, "shipped", Path0 + ".json");

    private string OverlayFile => Path.Combine(root, "mod", Path0 + ".json");

    /// <summary>
    /// Columns are the overlay, the expected World scripts in order, and the expected Actor ids
    /// joined by commas. A new id goes to the end and a known one keeps its place: ids 5 and 1 over
    /// 1, 2, 3 give one, level2, level3, five. An empty World list removes nothing, even when the
    /// cached data is itself a JSON string, and laying the shipped text over itself doubles no row.
    /// </summary>
    public static TheoryData<string, string[], string> Overlays => new()
    {
        { """{ "_cachedJsonData": { "World": [ { "Id": 4, "LuaFile": "mine" } ] } }""", ["level1", "level2", "level3", "mine"], "Cat" },
        { """{ "_cachedJsonData": { "World": [ { "Id": "2", "LuaFile": "better2" } ] } }""", ["level1", "better2", "level3"], "Cat" },
        { """{ "_cachedJsonData": { "World": [ { "Id": 5, "LuaFile": "five" }, { "Id": 1, "LuaFile": "one" } ], "Actor": [ { "Id": "Dog", "BuilderType": "Sprite" } ] } }""", ["one", "level2", "level3", "five"], "Cat,Dog" },
        { """{ "_cachedJsonData": "{\"World\":[]}" }""", ["level1", "level2", "level3"], "Cat" },
        { $$"""{{Shipped}}""", ["level1", "level2", "level3"], "Cat" },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Overlay_rows_replace_the_rows_of_their_id_in_place_and_new_rows_are_added(string overlay, string[] scripts, string actors)
    {
        LayeredSheetAsset loaded = Load(Shipped, overlay);

        Assert.True(loaded.IsComplete);
        Assert.Equal(scripts, loaded.Asset.GetSheet<WorldData>().Select(w => w.LuaFile));
        Assert.Equal(actors, string.Join(",", loaded.Asset.GetSheet<ActorData>().Select(a => a.Id)));
        Assert.Empty(lines.Errors);
    }

    /// <summary>
    /// The second value is a fragment that the error must contain. The cases are JSON cut off
    /// midway, a null sheet entry, a null row, and a World sheet declared with the actor class.
    /// </summary>
    [Theory]
    [InlineData("""{ "_cachedJsonData": { "World": [ { "Id": 4, "LuaFile": "mine" } """, "line 1")]
    [InlineData("""{ "_sheets": [ null ] }""", "_sheets[0] is null")]
    [InlineData("""{ "_cachedJsonData": { "World": [ null ] } }""", "_cachedJsonData.World[0] is null")]
    [InlineData("""{ "_sheets": [ { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.ActorData" } ] }""", "no sheet holds")]
    public void A_broken_overlay_is_reported_with_its_path_and_place_and_the_shipped_rows_are_used(string overlay, string place)
    {
        LayeredSheetAsset loaded = Load(Shipped, overlay);

        // Completeness depends on the shipped file, so a rejected overlay leaves it true.
        Assert.True(loaded.IsComplete);
        Assert.Equal(["level1", "level2", "level3"], loaded.Asset.GetSheet<WorldData>().Select(w => w.LuaFile));
        string error = Assert.Single(lines.Errors);
        Assert.Contains(OverlayFile, error);
        Assert.Contains("(overlay)", error);
        Assert.Contains(place, error);
    }

    [Theory]
    [InlineData("""{ "_sheets": [ { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.WorldData" } ], "_cachedJsonData": { "World": [] } }""", "the sheet World has no rows")]
    [InlineData("""{ "_sheets": [ { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.WorldData" } ], "_cachedJsonData": { "Wor""", "line 1")]
    [InlineData("""{ "_sheets": [ null ], "_cachedJsonData": { } }""", "_sheets[0] is null")]
    public void A_broken_shipped_file_leaves_the_asset_incomplete_even_under_a_good_overlay(string shipped, string place)
    {
        // This overlay is valid and brings a World row of its own, so the failure can only come
        // from the shipped file, and the row must not make up for it.
        LayeredSheetAsset loaded = Load(shipped, """{ "_sheets": [ { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.WorldData" } ], "_cachedJsonData": { "World": [ { "Id": 1 } ] } }""");

        Assert.False(loaded.IsComplete);
        // Exactly one error is expected, so the good overlay and the later Init must add none of
        // their own.
        string error = Assert.Single(lines.Errors);
        Assert.Contains(ShippedFile, error);
        Assert.Contains("(shipped)", error);
        Assert.Contains(place, error);
    }

    private LayeredSheetAsset Load(string shipped, string overlay)
    {
        Write(ShippedFile, shipped);
        Write(OverlayFile, overlay);
        // The order of the roots makes the overlay: "mod" is searched first, so its file lies over
        // the one in "shipped".
        var host = new HeadlessHost(new GameHostOptions { Log = new Log(lines), ContentRoots = [Path.Combine(root, "mod"), Path.Combine(root, "shipped")] });
        LayeredSheetAsset loaded = LayeredSheetAsset.Load(host.Resources, Path0, host.Log, typeof(WorldData).FullName);
        // Needed before GetSheet can give rows, and run for incomplete assets too.
        loaded.Asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), host.Log));
        return loaded;
    }

    private static void Write(string file, string text)
    {
        // WriteAllText does not create folders, so the nested Data folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
