using System.Text.Json.Nodes;

namespace RSD;

/// <summary>
/// Lays one asset file over another, row by row, so that a mod carries only what it adds or changes: a row of the
/// overlay replaces the row with the same "Id" in the same sheet, in its place, and any other row is added at the end
/// of its sheet; a sheet description replaces the one of the same name or is added; the overlay's settings win.
/// Both files must have passed <see cref="RSDAssetCheck"/>.
/// </summary>
public static class RSDAssetMerge
{
    public const string IdColumn = "Id";

    /// <summary>A new root: <paramref name="overlay"/> laid over <paramref name="baseFile"/>; neither is changed.</summary>
    public static JsonObject Merge(JsonObject baseFile, JsonObject overlay)
    {
        var merged = (JsonObject)baseFile.DeepClone();
        foreach ((string member, JsonNode? value) in overlay)
        {
            merged[member] = member switch
            {
                RSDAssetCheck.SheetsMember => MergeRows(merged[member] as JsonArray, (JsonArray)value!, d => d[RSDAssetCheck.SheetNameMember]?.ToString()),
                RSDAssetCheck.CachedDataMember => MergeSheets(merged[member] as JsonObject, (JsonObject)value!),
                _ => value?.DeepClone(),
            };
        }
        return merged;
    }

    private static JsonObject MergeSheets(JsonObject? baseSheets, JsonObject overlay)
    {
        JsonObject sheets = baseSheets ?? new JsonObject();
        foreach ((string name, JsonNode? rows) in overlay)
        {
            sheets[name] = MergeRows(sheets[name] as JsonArray, (JsonArray)rows!, RowId);
        }
        return sheets;
    }

    /// <summary>The base items with those of <paramref name="overlay"/> put in place by key, or added when new or keyless.</summary>
    private static JsonArray MergeRows(JsonArray? baseItems, JsonArray overlay, Func<JsonObject, string?> key)
    {
        var items = new JsonArray(baseItems?.Select(item => item?.DeepClone()).ToArray() ?? []);
        var positions = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            if (key((JsonObject)items[i]!) is { Length: > 0 } id)
            {
                positions.TryAdd(id, i);
            }
        }
        foreach (JsonNode? item in overlay)
        {
            JsonNode copy = item!.DeepClone();
            if (key((JsonObject)item) is { Length: > 0 } id && positions.TryGetValue(id, out int at))
            {
                items[at] = copy;
                continue;
            }
            items.Add(copy);
            if (key((JsonObject)item) is { Length: > 0 } added)
            {
                positions.TryAdd(added, items.Count - 1);
            }
        }
        return items;
    }

    /// <summary>The id cell as text ("7" for 7 and "7"); null when the row has none.</summary>
    private static string? RowId(JsonObject row) => row[IdColumn] switch
    {
        JsonValue value when value.TryGetValue(out string? text) => text,
        JsonValue value => value.ToJsonString(),
        _ => null,
    };
}
