/*
 * Maps slash-separated resource paths to files under one root and creates missing folders before
 * each write, so callers can write pictures, texts and templates in any order.
 */
using ContentGen.Art;
using System.Text.Json.Nodes;

namespace ContentGen.Output;

/// <summary>Writes files under the content folder by resource path (without extension).</summary>
internal sealed class ContentFolder(string root)
{
    public string Root { get; } = root;

    /// <summary>
    /// The extension brings its own dot: "Data/GameData" with ".json" becomes GameData.json in the
    /// root's Data folder.
    /// </summary>
    public string File(string resourcePath, string extension) =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);

    public void Png(string resourcePath, Rgba picture)
    {
        string path = File(resourcePath, ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        picture.Save(path);
    }

    public void Text(string resourcePath, string extension, string text)
    {
        string path = File(resourcePath, extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text);
    }

    public void Template(string resourcePath, JsonNode template) => Json.Write(File(resourcePath, ".json"), template);
}
