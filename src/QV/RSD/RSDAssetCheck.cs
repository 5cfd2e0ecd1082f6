using System.Text.Json;
using System.Text.Json.Nodes;

namespace RSD;

/// <summary>
/// Checks the text of an asset file before anything trusts it: valid JSON whose root is an object; "_sheets", when
/// present, an array of sheet descriptions (objects with a text "_sheetName" and "_targetClass"); "_cachedJsonData",
/// when present, an object (or text holding one) of sheets, each an array of row objects whose cells are text,
/// numbers, booleans or null. The problem names its place: a line and byte for text that does not parse, a path such
/// as "_sheets[2]" or "_cachedJsonData.World[4].Id" for a part of the wrong shape.
/// </summary>
public static class RSDAssetCheck
{
    public const string SheetsMember = "_sheets";
    public const string CachedDataMember = "_cachedJsonData";
    public const string SheetNameMember = "_sheetName";
    public const string TargetClassMember = "_targetClass";

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly string[] TextSettings = ["_serverURL", "_spreadsheetId", "_idLookupFileName"];

    /// <summary>The asset file's root, with "_cachedJsonData" as an object; null, with <paramref name="problem"/>, when
    /// the text breaks the asset format.</summary>
    public static JsonObject? Parse(string text, out string problem)
    {
        if (ParseObject(text, "the file", out problem) is not JsonObject root)
        {
            return null;
        }
        if (root[CachedDataMember] is JsonValue cached && cached.TryGetValue(out string? inner))
        {
            if (ParseObject(inner, "the text of " + CachedDataMember, out problem) is not JsonObject sheets)
            {
                return null;
            }
            root[CachedDataMember] = sheets;
        }
        problem = Settings(root) ?? Descriptions(root[SheetsMember]) ?? Sheets(root[CachedDataMember]) ?? "";
        return problem.Length == 0 ? root : null;
    }

    /// <summary>"an object", "an array", "text", "a number", "a boolean" or "null": the kind of a JSON part, for messages.</summary>
    public static string Kind(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    private static JsonObject? ParseObject(string text, string what, out string problem)
    {
        try
        {
            JsonNode? node = JsonNode.Parse(text, documentOptions: Options);
            if (node is JsonObject root)
            {
                problem = "";
                return root;
            }
            problem = $"{what} holds {Kind(node)}, not an object";
        }
        catch (JsonException ex)
        {
            problem = $"{what} is not valid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}";
        }
        return null;
    }

    private static string? Settings(JsonObject root) =>
        TextSettings.Where(name => root[name] is JsonNode node && node.GetValueKind() != JsonValueKind.String)
            .Select(name => $"{name} is {Kind(root[name])}, not text")
            .FirstOrDefault();

    private static string? Descriptions(JsonNode? sheets)
    {
        if (sheets == null)
        {
            return null;
        }
        if (sheets is not JsonArray descriptions)
        {
            return $"{SheetsMember} is {Kind(sheets)}, not an array of sheet descriptions";
        }
        for (int i = 0; i < descriptions.Count; i++)
        {
            string at = $"{SheetsMember}[{i}]";
            if (descriptions[i] is not JsonObject description)
            {
                return $"{at} is {Kind(descriptions[i])}, not a sheet description";
            }
            foreach (string member in new[] { SheetNameMember, TargetClassMember })
            {
                if (description[member] is not JsonValue value || !value.TryGetValue(out string? name) || name.Length == 0)
                {
                    return $"{at}.{member} is {Kind(description[member])}, not the text of a name";
                }
            }
            if (Dimension(description["_majorDimension"]) is string wrong)
            {
                return $"{at}._majorDimension is {wrong}, not Rows or Columns";
            }
            if (description["_fieldNames"] is JsonNode fields && (fields is not JsonArray names || names.Any(n => n?.GetValueKind() != JsonValueKind.String)))
            {
                return $"{at}._fieldNames is not an array of text";
            }
        }
        return null;
    }

    private static string? Dimension(JsonNode? node) => node switch
    {
        null => null,
        JsonValue value when value.TryGetValue(out string? name) && Enum.TryParse<RSDSheetDesc.Dimension>(name, ignoreCase: true, out _) && !char.IsDigit(name[0]) => null,
        JsonValue value when value.TryGetValue(out int number) && Enum.IsDefined((RSDSheetDesc.Dimension)number) => null,
        _ => Describe(node),
    };

    private static string? Sheets(JsonNode? cached)
    {
        if (cached == null)
        {
            return null;
        }
        if (cached is not JsonObject sheets)
        {
            return $"{CachedDataMember} is {Kind(cached)}, not an object of sheets";
        }
        foreach ((string name, JsonNode? sheet) in sheets)
        {
            string at = $"{CachedDataMember}.{name}";
            if (sheet is not JsonArray rows)
            {
                return $"{at} is {Kind(sheet)}, not an array of rows";
            }
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i] is not JsonObject row)
                {
                    return $"{at}[{i}] is {Kind(rows[i])}, not a row object";
                }
                foreach ((string column, JsonNode? cell) in row)
                {
                    if (cell is JsonObject or JsonArray)
                    {
                        return $"{at}[{i}].{column} is {Kind(cell)}, not a cell value";
                    }
                }
            }
        }
        return null;
    }

    private static string Describe(JsonNode node)
    {
        string text = node.ToJsonString();
        return text.Length <= 30 ? text : text[..30] + "...";
    }
}
