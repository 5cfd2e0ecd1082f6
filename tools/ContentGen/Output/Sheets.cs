using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace ContentGen.Output;

/// <summary>
/// Puts the levels into the sheet data: the World sheet is the levels' own, while in the Actor and Localization
/// sheets only the rows this tool names (actor templates "L&lt;n&gt;_...", texts "Task_&lt;n&gt;" and "H_&lt;n&gt;") are replaced,
/// so hand-made rows stay as they are.
/// </summary>
internal static partial class Sheets
{
    public static void Write(ContentFolder content, IReadOnlyList<LevelResult> levels)
    {
        string gameData = content.File("Data/GameData", ".json");
        JsonNode data = Json.Read(gameData);
        JsonNode sheets = data["_cachedJsonData"]!;
        sheets["World"] = new JsonArray(levels.Select(l => (JsonNode)l.WorldRow.DeepClone()).ToArray());
        Replace(sheets["Actor"]!.AsArray(), ActorId(), levels.SelectMany(l => l.ActorRows));
        Json.Write(gameData, data);

        string localization = content.File("Data/Localization", ".json");
        JsonNode texts = Json.Read(localization);
        Replace(texts["_cachedJsonData"]!["Localization"]!.AsArray(), TextId(),
            levels.SelectMany(l => l.Texts).Select(t => new JsonObject { ["Id"] = t.Id, ["English"] = t.English, ["Vietnamese"] = t.Vietnamese }));
        Json.Write(localization, texts);
    }

    private static void Replace(JsonArray rows, Regex generated, IEnumerable<JsonObject> fresh)
    {
        foreach (JsonNode? row in rows.Where(r => generated.IsMatch((string?)r?["Id"] ?? "")).ToList())
        {
            rows.Remove(row);
        }
        foreach (JsonObject row in fresh)
        {
            rows.Add(row.DeepClone());
        }
    }

    [GeneratedRegex(@"^L\d+_")]
    private static partial Regex ActorId();

    [GeneratedRegex(@"^(Task|H)_\d+$")]
    private static partial Regex TextId();
}
