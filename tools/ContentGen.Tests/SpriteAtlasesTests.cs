/*
 * Tests SpriteAtlases.Write on a temporary content folder: each test saves PNG sprites, runs it,
 * then looks at the atlases and the files left over. One test compares packed pixels, the other
 * checks which sprites share an atlas and which stay single files. Pattern fills pictures with
 * seeded random bytes, so a shifted or swapped sprite shows up as different pixels. The helper
 * File hides the framework's class of that name, which is why System.IO.File is written out.
 */
using System.Text.Json.Nodes;
using ContentGen.Art;
using ContentGen.Atlases;

namespace ContentGen.Tests;

public sealed class SpriteAtlasesTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("atlas-test").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void Packed_sprites_keep_their_pixels_at_the_listed_rectangles_with_their_edges_repeated_around_them()
    {
        // Sprites from three folders that all land in the Screens atlas. The 1 x 1 one is the
        // extreme: its whole padding repeats one pixel.
        Dictionary<string, Rgba> sprites = new()
        {
            ["Sprites/Hud/Slot"] = Pattern(30, 20, 1),
            ["Sprites/Screens/Star"] = Pattern(7, 41, 2),
            ["Spine/Kip/arm"] = Pattern(1, 1, 3),
        };
        foreach ((string path, Rgba picture) in sprites)
        {
            Save(path, picture);
        }

        SpriteAtlases.Write(content);

        Rgba atlas = SpriteAtlases.Read(File("Atlases/Screens.png"));
        JsonObject list = JsonNode.Parse(System.IO.File.ReadAllText(File("Atlases/Screens.json")))!["sprites"]!.AsObject();
        Assert.Equal(sprites.Keys.Order(), list.Select(p => p.Key).Order());
        foreach ((string path, Rgba picture) in sprites)
        {
            // An entry holds x, y, width and height, with y counted from the bottom. In an atlas
            // 64 high, a sprite 20 high at y 4 starts at row 64 - 4 - 20 = 40.
            int[] r = list[path]!.AsArray().Select(v => (int)v!).ToArray();
            (int left, int top) = (r[0], atlas.Height - r[1] - r[3]);
            Assert.Equal((picture.Width, picture.Height), (r[2], r[3]));
            // Runs from before the sprite to past its end, so the padding is compared as well.
            for (int y = -AtlasPacker.Padding; y < picture.Height + AtlasPacker.Padding; y++)
            {
                for (int x = -AtlasPacker.Padding; x < picture.Width + AtlasPacker.Padding; x++)
                {
                    // Clamping picks the nearest edge pixel: in a sprite 30 wide, x = -1 reads
                    // column 0 and x = 30 reads column 29.
                    int from = picture.At(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
                    Assert.True(picture.Pixels.AsSpan(from, 4).SequenceEqual(atlas.Pixels.AsSpan(atlas.At(left + x, top + y), 4)), $"{path} at ({x}, {y})");
                }
            }
            Assert.False(System.IO.File.Exists(File(path + ".png")), $"{path}.png is shipped twice");
        }
    }

    [Fact]
    public void Each_level_gets_its_own_atlas_and_what_cannot_or_need_not_be_packed_stays_a_file()
    {
        string[] packed = ["Sprites/Levels/Level2/Cat", "Sprites/Levels/Level2/Dog", "IconLevels/Level_1", "IconLevels/Level_2"];
        // Picture1 is saved at 1016 x 776, too big to share a texture; Lone is the only sprite of
        // its level; Sided gets a JSON file beside it.
        string[] alone = ["Sprites/Levels/Level2/Picture1", "Sprites/Levels/Level3/Lone", "Sprites/RenderCheck/Disc", "Sprites/RenderCheck/Arrow", "Sprites/Hud/Sided"];
        foreach (string path in packed.Concat(alone))
        {
            Save(path, path.EndsWith("Picture1", StringComparison.Ordinal) ? Pattern(1016, 776, 4) : Pattern(16, 16, 5));
        }
        // Must come after the loop, since Save creates the folder this file goes into.
        System.IO.File.WriteAllText(File("Sprites/Hud/Sided.png.json"), """{ "pivot": [0.5, 0] }""");

        SpriteAtlases.Write(content);

        // The list is exact, so an atlas for Level3 or for the screens would fail here.
        Assert.Equal(["Atlases/Icons.json", "Atlases/Icons.png", "Atlases/Level2.json", "Atlases/Level2.png"], Files("Atlases"));
        Assert.All(packed, path => Assert.False(System.IO.File.Exists(File(path + ".png")), path));
        Assert.All(alone, path => Assert.True(System.IO.File.Exists(File(path + ".png")), path));
    }

    private static Rgba Pattern(int width, int height, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        return new Rgba(width, height, pixels);
    }

    private void Save(string path, Rgba picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File(path))!);
        picture.Save(File(path + ".png"));
    }

    private string File(string relative) => Path.Combine(content, relative);

    /// <summary>
    /// Joining with a slash and sorting by ordinal value gives the same list whatever the platform
    /// or culture.
    /// </summary>
    private string[] Files(string folder) =>
        Directory.GetFiles(File(folder)).Select(f => folder + "/" + Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
}
