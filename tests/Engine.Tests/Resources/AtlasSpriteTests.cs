/*
 * Checks how sprite paths resolve, either to a picture file or to a part of a packed atlas.
 * Shipped writes an atlas picture with its JSON list into a temporary content folder, and tests
 * add or overwrite files there before loading through a host. A picture file at a path wins over
 * an atlas part of the same path. Loaded sprites are kept until unloaded, and a sprite that can't
 * be resolved gives null and a log entry, not an exception.
 */
using Engine.Rendering;
using Engine.Templates;

namespace Engine.Tests.Resources;

public class AtlasSpriteTests
{
    /// <summary>
    /// Each part is x, y, width and height in pixels. Both lie inside the 256 x 128 picture that
    /// Shipped writes; Slot, for example, ends at 104 and 112.
    /// </summary>
    private const string List = """{ "sprites": { "Sprites/Hud/Slot": [8, 16, 96, 96], "Sprites/Hud/Star": [120, 8, 40, 50] } }""";

    [Fact]
    public void AnAtlasPartAndAPictureFileResolveByPathAndAFileOfThePathReplacesThePart()
    {
        using var mods = new ContentFolder();
        using var shipped = Shipped();
        shipped.Write("Sprites/Loose.png", TinyPng.Bytes(30, 20));
        mods.Write("Sprites/Hud/Star.png", TinyPng.Bytes(12, 12));
        var host = ContentFolder.Host(out var log, mods, shipped);

        Sprite slot = host.Resources.Load<Sprite>("Sprites/Hud/Slot")!;
        Sprite loose = host.Resources.Load<Sprite>("Sprites/Loose")!;
        Sprite star = host.Resources.Load<Sprite>("Sprites/Hud/Star")!;

        var atlas = Assert.IsType<Texture2D>(slot.Texture);
        // Atlas sprites share the one texture that loading the atlas by its own path returns.
        Assert.Same(host.Resources.Load<Texture2D>("Atlases/Screens"), atlas);
        Assert.Equal(("Slot", new Rect(8, 16, 96, 96)), (slot.Name, slot.PixelRect));
        // 96 pixels make 0.96 units, so there are 100 pixels to a unit.
        Assert.Equal(new System.Numerics.Vector2(0.96f, 0.96f), slot.Size);
        Assert.Equal(new Rect(0, 0, 30, 20), loose.PixelRect);
        Assert.NotSame(atlas, loose.Texture);
        // 12 x 12 is the size of the file in mods; the atlas part would be 40 x 50.
        Assert.Equal(new Rect(0, 0, 12, 12), star.PixelRect);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AnUnloadedAtlasIsReadAgainWithItsSpritesAndAFileDroppedAtAPackedPathIsTakenAfterItsUnload()
    {
        using var content = Shipped();
        var host = ContentFolder.Host(out var log, content);
        Sprite before = host.Resources.Load<Sprite>("Sprites/Hud/Slot")!;
        Assert.Same(before, host.Resources.Load<Sprite>("Sprites/Hud/Slot"));

        content.Write("Atlases/Screens.json", """{ "sprites": { "Sprites/Hud/Slot": [128, 64, 64, 64], "Sprites/Hud/New": [0, 0, 8, 8] } }""");
        // The new list counts only once the atlas is unloaded, so it must be written first. In the
        // same way New.png is written before its own path is unloaded.
        host.Resources.Unload("Atlases/Screens");
        content.Write("Sprites/Hud/New.png", TinyPng.Bytes(5, 5));
        host.Resources.Unload("Sprites/Hud/New");

        Assert.Equal(new Rect(128, 64, 64, 64), host.Resources.Load<Sprite>("Sprites/Hud/Slot")!.PixelRect);
        // The new list also holds this path, as 8 x 8, so a 5 x 5 result shows that the file was
        // taken.
        Assert.Equal(new Rect(0, 0, 5, 5), host.Resources.Load<Sprite>("Sprites/Hud/New")!.PixelRect);
        // Star is missing from the rewritten list, so nothing of the old atlas may linger.
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Hud/Star"));
        Assert.Single(log.Warnings, w => w.Contains("'Sprites/Hud/Star'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A row holds a label, the file to write, its text, the path to load and a piece of the
    /// expected message. The first row writes an unrelated file to leave the atlas intact; in the
    /// third, 200 + 96 = 296 passes the width of 256.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        { "a name no file or atlas holds", "Sprites/Other.txt", "", "Sprites/Hud/Gone", "Resource not found: 'Sprites/Hud/Gone' (Sprite; tried .png and the atlases)" },
        { "a damaged list", "Atlases/Screens.json", "{ \"sprites\": [1, ", "Sprites/Hud/Slot", "Atlases/Screens.json cannot be read" },
        { "a part outside the picture", "Atlases/Screens.json", """{ "sprites": { "Sprites/Hud/Slot": [200, 0, 96, 96] } }""", "Sprites/Hud/Slot", "lies outside the 256 x 128 atlas" },
        { "a damaged atlas picture", "Atlases/Screens.png", "not a PNG", "Sprites/Hud/Slot", "Screens.png" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ASpriteThatCannotBeResolvedIsLoggedByWhatIsWrongAndTheRestStillLoads(string fault, string file, string text, string path, string logged)
    {
        using var content = Shipped();
        content.Write("Sprites/Loose.png", TinyPng.Bytes(4, 4));
        // Overwrites Shipped's copy where the names match, before the host can read it.
        content.Write(file, text);
        var host = ContentFolder.Host(out var log, content);

        Assert.Null(host.Resources.Load<Sprite>(path));

        Assert.True(log.Entries.Any(e => e.Message.Contains(logged, StringComparison.Ordinal)), $"{fault}: nothing logged says '{logged}'");
        // One bad entry or atlas must not stop a sprite that has its own file.
        Assert.NotNull(host.Resources.Load<Sprite>("Sprites/Loose"));
    }

    [Fact]
    public void ATemplateNamingPackedSpritesGetsTheirAtlasReadyOnceAndAMissingOneLeavesItsFieldEmptyWithAnError()
    {
        using var content = Shipped();
        content.Write("Prefabs/Hud.json", """
            { "components": [ { "type": "SpriteRenderer", "fields": { "Sprite": "Sprites/Hud/Slot" } } ],
              "children": [ { "name": "Star", "components": [ { "type": "SpriteRenderer", "fields": { "Sprite": "Sprites/Hud/Star" } } ] },
                            { "name": "Gone", "components": [ { "type": "SpriteRenderer", "fields": { "Sprite": "Sprites/Hud/Gone" } } ] } ] }
            """);
        var host = ContentFolder.Host(out var log, content);
        ObjectTemplate template = host.Resources.Load<ObjectTemplate>("Prefabs/Hud")!;

        List<Texture2D> pictures = template.Pictures();
        var built = template.Instantiate()!;

        // Slot and Star come from the same atlas, so it is listed once.
        Assert.Equal(["Screens"], pictures.Select(p => p.Name));
        Assert.Equal("Star", built.Transform.Find("Star")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The child and its renderer are still built; only the sprite field stays empty.
        Assert.Null(built.Transform.Find("Gone")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        // Collecting pictures and instantiating both ran, yet the missing sprite is logged as an
        // error once.
        Assert.Single(log.Errors, e => e.Contains("'Sprites/Hud/Gone'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller owns the folder and disposes it.
    /// </summary>
    private static ContentFolder Shipped()
    {
        var content = new ContentFolder();
        content.Write("Atlases/Screens.png", TinyPng.Bytes(256, 128));
        content.Write("Atlases/Screens.json", List);
        return content;
    }
}
