using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ContentGen.Output;

/// <summary>Reads and writes the content's JSON the way the committed files are laid out (two-space indent, plain UTF-8).</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Layout = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonNode Read(string path) =>
        JsonNode.Parse(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} holds no JSON.");

    public static void Write(string path, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, node.ToJsonString(Layout) + "\n");
    }

    /// <summary>A vector as [x, y, z], rounded to a thousandth so the text does not depend on float noise.</summary>
    public static JsonArray Vector(double x, double y, double z = 0) => new(Round(x), Round(y), Round(z));

    public static double Round(double value) => Math.Round(value, 3) + 0.0;
}
