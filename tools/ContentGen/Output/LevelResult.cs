using System.Text.Json.Nodes;

namespace ContentGen.Output;

/// <summary>What writing one level adds to the sheets, and what its checks found wrong.</summary>
internal sealed record LevelResult(JsonObject WorldRow, IReadOnlyList<JsonObject> ActorRows, IReadOnlyList<LocalizedText> Texts, IReadOnlyList<string> Problems);
