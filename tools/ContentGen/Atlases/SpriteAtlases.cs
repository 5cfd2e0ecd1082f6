using System.Text.Json.Nodes;
using ContentGen.Art;
using ContentGen.Output;
using SkiaSharp;

namespace ContentGen.Atlases;

/// <summary>
/// Packs the generated sprites into atlas pictures under Atlases/, so that a frame draws from a few textures instead
/// of one per sprite: one atlas for each level's own sprites, one for the level icons and one for the art of the
/// screens, the HUD, the level tools and the character. Beside every atlas picture a list (same name, .json) gives the
/// content path and rectangle of each sprite on it; the game resolves a sprite's path through it, and the packed
/// sprites' own files are removed so that they are not shipped twice. Left as files: pictures too large to pack
/// (<see cref="AtlasPacker.Fits"/>), pictures with a side file (their pivot and parts belong to the file), a group of
/// one, and the render check's pictures, which the render check and the render benchmark draw as separate textures.
/// </summary>
internal static class SpriteAtlases
{
    public const string Folder = "Atlases";

    /// <summary>Packs the sprites under <paramref name="content"/> in place.</summary>
    public static void Write(string content)
    {
        var folder = new ContentFolder(content);
        var groups = Directory.EnumerateFiles(content, "*.png", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file)[..^".png".Length].Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !HasSideFile(folder, path))
            .GroupBy(AtlasOf)
            .Where(group => group.Key != null)
            .OrderBy(group => group.Key, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            Write(folder, group.Key!, group.ToList());
        }
    }

    /// <summary>The atlas a sprite's content path belongs in, or null for one that stays a file.</summary>
    public static string? AtlasOf(string path)
    {
        string[] parts = path.Split('/');
        return parts switch
        {
            ["Sprites", "RenderCheck", ..] => null,
            ["Sprites", "Levels", string level, _, ..] => Folder + "/" + level,
            ["IconLevels", ..] => Folder + "/Icons",
            ["Sprites" or "Spine", _, ..] => Folder + "/Screens",
            _ => null,
        };
    }

    private static void Write(ContentFolder folder, string atlas, List<string> paths)
    {
        Dictionary<string, Rgba> pictures = paths.ToDictionary(p => p, p => Read(folder.File(p, ".png")));
        IReadOnlyList<AtlasPage> pages = AtlasPacker.Pack(pictures.Select(p => new AtlasSprite(p.Key, p.Value.Width, p.Value.Height)));
        if (pages.Sum(p => p.Placements.Count) < 2)
        {
            return;
        }
        for (int i = 0; i < pages.Count; i++)
        {
            string name = i == 0 ? atlas : $"{atlas}_{i + 1}";
            AtlasPage page = pages[i];
            folder.Png(name, AtlasPicture.Draw(page, placement => pictures[placement.Sprite.Name]));
            folder.Template(name, List(page));
            foreach (AtlasPlacement placement in page.Placements)
            {
                File.Delete(folder.File(placement.Sprite.Name, ".png"));
            }
        }
    }

    // Rectangles as the engine takes them: in pixels from the picture's lower-left corner.
    private static JsonObject List(AtlasPage page)
    {
        var sprites = new JsonObject();
        foreach (AtlasPlacement p in page.Placements.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
        {
            sprites[p.Sprite.Name] = new JsonArray(p.X, page.Height - p.Y - p.Sprite.Height, p.Sprite.Width, p.Sprite.Height);
        }
        return new JsonObject { ["sprites"] = sprites };
    }

    private static bool HasSideFile(ContentFolder folder, string path) =>
        File.Exists(folder.File(path, ".png.json")) || File.Exists(folder.File(path, ".sprite.json"));

    /// <summary>A PNG's pixels as they are stored: 8-bit RGBA, alpha not premultiplied.</summary>
    public static Rgba Read(string file)
    {
        using SKCodec codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{file} is not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        SKCodecResult result = codec.GetPixels(info, pixels);
        return result == SKCodecResult.Success ? new Rgba(info.Width, info.Height, pixels) : throw new InvalidDataException($"{file}: {result}");
    }
}
