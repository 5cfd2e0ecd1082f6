/*
 * Tests AtlasPacker.Pack on named sets of sprites and on single sprites it must leave out. The
 * theory over the sets packs one set, then checks names, page limits, alignment, padding and
 * overlap, working on slots, the padded rectangles that Slot rebuilds from each placement. Random
 * draws its sizes from a fixed seed, so a failure can be repeated with the same sprites.
 */
using ContentGen.Atlases;

namespace ContentGen.Tests;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// The theory receives only the key and looks the sprites up here; the key also opens most
    /// failure messages.
    /// </summary>
    private static readonly Dictionary<string, AtlasSprite[]> Sets = new()
    {
        ["the shapes of screen art"] = Random(seed: 1, count: 60, smallest: 10, largest: 400),
        ["many equal icons, more than a page holds"] = Enumerable.Range(0, 300).Select(i => new AtlasSprite($"Icon{i}", 256, 256)).ToArray(),
        ["thin, flat and one-pixel sprites"] = [new("Post", 1, 900), new("Band", 1000, 3), new("Dot", 1, 1), new("Bar", 1024, 512)],
        ["every size up to the limit"] = Random(seed: 2, count: 40, smallest: 1, largest: AtlasPacker.MaxSide),
    };

    public static TheoryData<string> SetNames => new(Sets.Keys);

    [Theory]
    [MemberData(nameof(SetNames))]
    public void Every_sprite_is_placed_once_on_a_page_aligned_and_padded_and_no_two_slots_overlap(string set)
    {
        AtlasSprite[] sprites = Sets[set];
        IReadOnlyList<AtlasPage> pages = AtlasPacker.Pack(sprites);

        // Pack leaves out what Fits refuses, so only fitting sprites are expected. Sorting both
        // sides ignores page order, yet a sprite lost or placed twice still makes the lists
        // differ.
        AtlasSprite[] fitting = sprites.Where(s => AtlasPacker.Fits(s.Width, s.Height)).ToArray();
        Assert.Equal(fitting.Select(s => s.Name).Order(), pages.SelectMany(p => p.Placements).Select(p => p.Sprite.Name).Order());
        foreach (AtlasPage page in pages)
        {
            Assert.True(page.Width <= AtlasPacker.MaxPageSide && page.Height <= AtlasPacker.MaxPageSide, $"{set}: a page of {page.Width} x {page.Height}");
            // Slots keep the order of Placements, which the Zip and the indexes in the overlap
            // message rely on.
            var slots = page.Placements.Select(Slot).ToList();
            foreach ((AtlasPlacement placement, (int X, int Y, int Width, int Height) slot) in page.Placements.Zip(slots))
            {
                Assert.True(slot.X >= 0 && slot.Y >= 0 && slot.X + slot.Width <= page.Width && slot.Y + slot.Height <= page.Height, $"{set}: {placement} leaves its page");
                Assert.True(placement.X % AtlasPacker.Alignment == 0 && placement.Y % AtlasPacker.Alignment == 0, $"{set}: {placement} is not aligned");
                // This measures the room after the sprite. The room before it is Padding by the
                // way Slot is built, and the bounds check above keeps that on the page.
                Assert.True(slot.X + slot.Width - (placement.X + placement.Sprite.Width) >= AtlasPacker.Padding
                    && slot.Y + slot.Height - (placement.Y + placement.Sprite.Height) >= AtlasPacker.Padding, $"{set}: {placement} lacks padding");
            }
            for (int i = 0; i < slots.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never a slot with itself, which
                // would count as an overlap.
                for (int j = i + 1; j < slots.Count; j++)
                {
                    Assert.False(Overlap(slots[i], slots[j]), $"{set}: {page.Placements[i]} and {page.Placements[j]} overlap");
                }
            }
        }
    }

    [Theory]
    [InlineData(AtlasPacker.MaxSide + 1, 10)]
    [InlineData(10, AtlasPacker.MaxSide + 1)]
    [InlineData(1016, 776)]
    [InlineData(1240, 2200)]
    [InlineData(0, 10)]
    public void A_sprite_too_big_to_share_a_texture_is_left_out(int width, int height)
    {
        // The small sprite shows that a refused one does not stop the rest from being packed.
        IReadOnlyList<AtlasPage> pages = AtlasPacker.Pack([new("Big", width, height), new("Small", 20, 20)]);

        Assert.Equal(["Small"], pages.SelectMany(p => p.Placements).Select(p => p.Sprite.Name));
    }

    // The slot a placement owns: the padding before the sprite, and after it up to the next aligned edge.
    private static (int X, int Y, int Width, int Height) Slot(AtlasPlacement p) =>
        (p.X - AtlasPacker.Padding, p.Y - AtlasPacker.Padding, AtlasPacker.Slot(p.Sprite.Width), AtlasPacker.Slot(p.Sprite.Height));

    /// <summary>
    /// Strict comparisons let slots share an edge: one that ends at 16 and one that starts at 16 do
    /// not overlap.
    /// </summary>
    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static AtlasSprite[] Random(int seed, int count, int smallest, int largest)
    {
        var random = new Random(seed);
        // Next excludes its upper bound, so the + 1 lets the largest size itself be drawn.
        return Enumerable.Range(0, count).Select(i => new AtlasSprite($"S{i}", random.Next(smallest, largest + 1), random.Next(smallest, largest + 1))).ToArray();
    }
}
