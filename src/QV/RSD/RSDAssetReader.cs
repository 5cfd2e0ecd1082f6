using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace RSD;

/// <summary>
/// Reads an asset file: a JSON object with the asset's settings, its sheet descriptions and, under
/// "_cachedJsonData", the cached sheets (as a JSON object, or as text holding one). A file that cannot be read
/// is logged and gives an asset without sheets, so the game goes on with empty data.
/// </summary>
public static class RSDAssetReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter() },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The asset that <paramref name="text"/> describes; <paramref name="name"/> names it in messages.</summary>
    public static RSDAsset Read(string text, ILog log, string name = "asset")
    {
        try
        {
            AssetFile file = JsonSerializer.Deserialize<AssetFile>(text, Options) ?? throw new JsonException("the file is null");
            IEnumerable<RSDSheetDesc> sheets = (file.Sheets ?? []).Select(s =>
                new RSDSheetDesc(s.SheetName ?? "", s.TargetClass ?? "", s.MajorDimension, s.FieldNames));
            return new RSDAsset(log, sheets, CachedText(file.CachedJsonData), file.ServerURL ?? "", file.SpreadsheetId ?? "",
                file.IdLookupFileName ?? RSDAsset.DefaultIdLookupFileName);
        }
        catch (JsonException ex)
        {
            log.Error($"[RSDAssetReader] Read : {name} cannot be read ({ex.Message})");
            return new RSDAsset(log, [], "");
        }
    }

    private static string CachedText(JsonElement cached) => cached.ValueKind switch
    {
        JsonValueKind.String => cached.GetString()!,
        JsonValueKind.Undefined or JsonValueKind.Null => "",
        _ => cached.GetRawText(),
    };

    private sealed class AssetFile
    {
        [JsonPropertyName("_serverURL")]
        public string? ServerURL { get; set; }

        [JsonPropertyName("_spreadsheetId")]
        public string? SpreadsheetId { get; set; }

        [JsonPropertyName("_idLookupFileName")]
        public string? IdLookupFileName { get; set; }

        [JsonPropertyName("_sheets")]
        public List<SheetEntry>? Sheets { get; set; }

        [JsonPropertyName("_cachedJsonData")]
        public JsonElement CachedJsonData { get; set; }
    }

    private sealed class SheetEntry
    {
        [JsonPropertyName("_sheetName")]
        public string? SheetName { get; set; }

        [JsonPropertyName("_targetClass")]
        public string? TargetClass { get; set; }

        [JsonPropertyName("_majorDimension")]
        public RSDSheetDesc.Dimension MajorDimension { get; set; }

        [JsonPropertyName("_fieldNames")]
        public string[]? FieldNames { get; set; }
    }
}
