using System.Numerics;
using System.Text.Json;
using Engine.Rendering;
using Engine.Templates;

namespace Engine.Resources;

/// <summary>
/// How a PNG becomes sprites, read from a side file next to it ("Box.png.json" or "Box.sprite.json"):
/// <code>
/// { "pivot": [0.5, 0], "pixelsPerUnit": 200,
///   "sprites": [ { "name": "walk0", "rect": [0, 0, 64, 64], "pivot": [0.5, 0.5] } ] }
/// </code>
/// Rects are in pixels from the picture's lower-left corner; a sub-sprite without pivot takes the sheet's.
/// Without a side file: centre pivot, <see cref="Sprite.DefaultPixelsPerUnit"/>, no sub-sprites.
/// </summary>
internal sealed class SpriteImportSettings
{
    private static readonly string[] SideFileSuffixes = [".png.json", ".sprite.json"];

    public Vector2 Pivot { get; private init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; private init; } = Sprite.DefaultPixelsPerUnit;

    public IReadOnlyList<SubSprite> SubSprites { get; private init; } = [];

    /// <summary>The settings of the side file beside <paramref name="pngFile"/>, or the defaults.</summary>
    public static SpriteImportSettings For(string pngFile)
    {
        string stem = pngFile[..^".png".Length];
        string? side = SideFileSuffixes.Select(s => stem + s).FirstOrDefault(File.Exists);
        return side == null ? new SpriteImportSettings() : Read(side);
    }

    private static SpriteImportSettings Read(string sideFile)
    {
        var values = new TemplateValueConverter();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(sideFile));
            JsonElement root = document.RootElement;
            Vector2 pivot = root.TryGetProperty("pivot", out JsonElement p) ? values.Convert<Vector2>(p) : new Vector2(0.5f, 0.5f);
            float ppu = root.TryGetProperty("pixelsPerUnit", out JsonElement u) ? values.Convert<float>(u) : Sprite.DefaultPixelsPerUnit;
            if (ppu <= 0)
            {
                throw new InvalidDataException($"{sideFile}: pixelsPerUnit must be above 0");
            }
            var subs = new List<SubSprite>();
            if (root.TryGetProperty("sprites", out JsonElement list))
            {
                foreach (JsonElement item in list.EnumerateArray())
                {
                    subs.Add(new SubSprite(
                        values.Convert<string>(item.GetProperty("name")),
                        values.Convert<Rect>(item.GetProperty("rect")),
                        item.TryGetProperty("pivot", out JsonElement sp) ? values.Convert<Vector2>(sp) : pivot));
                }
            }
            return new SpriteImportSettings { Pivot = pivot, PixelsPerUnit = ppu, SubSprites = subs };
        }
        catch (Exception ex) when (ex is JsonException or TemplateValueException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException($"sprite side file {sideFile} is not valid: {ex.Message}", ex);
        }
    }

    /// <summary>One sprite of a sheet.</summary>
    public sealed record SubSprite(string Name, Rect Rect, Vector2 Pivot);
}
