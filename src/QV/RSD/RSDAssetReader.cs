using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace RSD;

/// <summary>
/// Reads an asset file: a JSON object with the asset's settings, its sheet descriptions and, under
/// "_cachedJsonData", the cached sheets (as a JSON object, or as text holding one). The file is checked first
/// (<see cref="RSDAssetCheck"/>); a file that breaks the format is logged with its place and gives an asset
/// without sheets, so the game goes on with empty data.
/// </summary>
public static class RSDAssetReader
{
    /// <summary>The asset that <paramref name="text"/> describes; <paramref name="name"/> names it in messages.</summary>
    public static RSDAsset Read(string text, ILog log, string name = "asset")
    {
        if (RSDAssetCheck.Parse(text, out string problem) is JsonObject root)
        {
            return Read(root, log);
        }
        log.Error($"[RSDAssetReader] Read : {name} cannot be read: {problem}");
        return new RSDAsset(log, [], "");
    }

    /// <summary>The asset of a root that has passed <see cref="RSDAssetCheck.Parse"/>.</summary>
    public static RSDAsset Read(JsonObject root, ILog log)
    {
        IEnumerable<RSDSheetDesc> sheets = (root[RSDAssetCheck.SheetsMember] as JsonArray ?? []).OfType<JsonObject>().Select(Description);
        string cached = root[RSDAssetCheck.CachedDataMember] is JsonObject data ? data.ToJsonString() : "";
        return new RSDAsset(log, sheets, cached, Text(root, "_serverURL") ?? "", Text(root, "_spreadsheetId") ?? "",
            Text(root, "_idLookupFileName") ?? RSDAsset.DefaultIdLookupFileName);
    }

    private static RSDSheetDesc Description(JsonObject sheet) => new(
        Text(sheet, RSDAssetCheck.SheetNameMember) ?? "",
        Text(sheet, RSDAssetCheck.TargetClassMember) ?? "",
        Dimension(sheet["_majorDimension"]),
        (sheet["_fieldNames"] as JsonArray)?.Select(n => n?.GetValue<string>() ?? "").ToArray());

    private static RSDSheetDesc.Dimension Dimension(JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out string? name) => Enum.Parse<RSDSheetDesc.Dimension>(name, ignoreCase: true),
        JsonValue value when value.TryGetValue(out int number) => (RSDSheetDesc.Dimension)number,
        _ => RSDSheetDesc.Dimension.Rows,
    };

    private static string? Text(JsonObject node, string member) =>
        node[member] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
