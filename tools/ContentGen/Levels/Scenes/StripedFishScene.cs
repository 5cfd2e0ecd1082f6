/*
 * Sets up a tapping puzzle with four fish, where one name is the right answer. Background builds
 * the sea from back to front, and Actors supplies the fish that can be tapped. Answer links to
 * Actors by name, and the fish under that name is the one drawn with the stripes pattern, so the
 * name and the pattern have to stay together.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>Under the sea: four fish among weed and bubbles; only one has stripes.</summary>
internal sealed class StripedFishScene : TapScene
{
    public override string Theme => "tap the striped fish under the sea";

    public override (string English, string Vietnamese) Instruction => ("Tap the fish with stripes", "Chạm vào chú cá có sọc");

    public override (string English, string Vietnamese) Hint => ("Look for two dark bands across a fish.", "Hãy tìm chú cá có hai vệt sọc.");

    /// <summary>
    /// Must equal the name of an actor below, letter for letter.
    /// </summary>
    public override string Answer => "StripedFish";

    public override IReadOnlyList<Item> Background()
    {
        // The sand reaches 10 past both sides and 20 below the water, so its outer edges fall
        // outside the picture.
        var items = new List<Item>
        {
            Props.Area("water", Palette.Water, 0, 0, Width, 2200),
            Item.Of("deep", Flat(Rect(0, 1100, Width, 1100), Palette.DeepWater)),
            Item.Of("floor", Solid(Union(Rect(-10, 1900, Width + 20, 320), Ellipse(400, 1910, 600, 80)), Palette.Sand)),
        };
        // A weed has two fronds rooted at y 1960, in the sand: one of height h and a shorter one,
        // 40 to the right, of 0.7 h. For h = 520 the tips are at 1440 and 1596.
        foreach (var (x, h, key) in new[] { (140f, 520f, "weed1"), (1080f, 640f, "weed2"), (620f, 420f, "weed3") })
        {
            items.Add(Item.Of(key, Solid(Curve(34, (x, 1960), (x - 60, 1960 - h / 2), (x + 20, 1960 - h)), Palette.DarkLeaf), Solid(Curve(28, (x + 40, 1960), (x + 90, 1960 - h / 3), (x + 50, 1960 - h * 0.7f)), Palette.Leaf)));
        }
        items.Add(Item.Of("shell", Solid(Polygon(10, (860, 2040), (930, 1960), (1000, 2040)), Palette.Pink)));
        items.Add(Item.Of("star", Solid(Star(300, 2060, 60, 26), Palette.Orange)));
        foreach (var (x, y, r) in new[] { (980f, 1300f, 16f), (1010f, 1240f, 11f), (300f, 900f, 14f), (330f, 850f, 9f), (640f, 1380f, 12f) })
        {
            // The key is made from x, so two bubbles need different x values to keep their keys
            // distinct. The highlight sits up and to the left by 0.3 of the radius.
            items.Add(Item.Of($"bubble{x}", Solid(Circle(x, y, r), Hex(0xE6F6FC)), Flat(Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), Palette.White)));
        }
        return items;
    }

    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("YellowFish", Fish.Of("YellowFish", 420, 820, 1.1f, Palette.Yellow, Palette.Orange, Fish.Pattern.Plain)),
        new("SpottedFish", Fish.Of("SpottedFish", 860, 1030, 1f, Palette.Pink, Palette.Purple, Fish.Pattern.Spots)),
        new("StripedFish", Fish.Of("StripedFish", 380, 1330, 1.05f, Palette.White, Palette.Orange, Fish.Pattern.Stripes)),
        new("BlueFish", Fish.Of("BlueFish", 840, 1560, 1.1f, Palette.Teal, Palette.Navy, Fish.Pattern.Spots)),
    ];
}
