using System.Text.Json;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Templates;

namespace Engine.Resources;

/// <summary>
/// The sprites packed into atlas pictures. A content root's <see cref="Folder"/> holds the pictures (Name.png), each
/// with a list beside it (Name.json) of the content paths whose sprites are parts of it:
/// <code>
/// { "sprites": { "Sprites/Hud/Slot": [8, 4, 96, 96] } }
/// </code>
/// Rectangles are in pixels from the picture's lower-left corner. The lists are read the first time a sprite is looked
/// up and again after <see cref="Forget"/>; where two roots pack the same path, the first root's part wins. A list that
/// cannot be read is reported once and its sprites are missing.
/// </summary>
internal sealed class AtlasIndex(IReadOnlyList<string> roots, ILog log)
{
    public const string Folder = "Atlases";

    private Dictionary<string, AtlasPart>? parts;

    /// <summary>The part that <paramref name="path"/>'s sprite is, or null when no atlas packs it.</summary>
    public AtlasPart? Find(string path) => Parts.TryGetValue(path, out AtlasPart? part) ? part : null;

    /// <summary>Whether <paramref name="path"/> names an atlas (its picture and list).</summary>
    public static bool IsAtlas(string path) => path.StartsWith(Folder + "/", StringComparison.Ordinal);

    /// <summary>The content paths of the sprites packed in the atlas at <paramref name="atlas"/>.</summary>
    public IReadOnlyList<string> SpritesOf(string atlas) => Parts.Where(p => p.Value.Atlas == atlas).Select(p => p.Key).ToList();

    /// <summary>Drops what was read, so that the next look-up reads the lists again.</summary>
    public void Forget() => parts = null;

    private Dictionary<string, AtlasPart> Parts => parts ??= Read();

    private Dictionary<string, AtlasPart> Read()
    {
        var read = new Dictionary<string, AtlasPart>(StringComparer.Ordinal);
        foreach (string root in roots)
        {
            string folder = Path.Combine(root, Folder);
            if (!Directory.Exists(folder))
            {
                continue;
            }
            foreach (string list in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                string atlas = Folder + "/" + Path.GetFileNameWithoutExtension(list);
                foreach ((string path, Rect rect) in ReadList(list))
                {
                    read.TryAdd(path, new AtlasPart(atlas, list, rect));
                }
            }
        }
        return read;
    }

    private List<(string Path, Rect Rect)> ReadList(string file)
    {
        var values = new TemplateValueConverter();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.GetProperty("sprites").EnumerateObject()
                .Select(sprite => (sprite.Name, values.Convert<Rect>(sprite.Value)))
                .ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or TemplateValueException or KeyNotFoundException or InvalidOperationException)
        {
            log.Error($"The atlas list {file} cannot be read ({ex.Message}); the sprites it packs are missing.");
            return [];
        }
    }
}
