namespace ContentGen.Atlases;

/// <summary>
/// Places sprites on atlas pages in shelves, tallest first. Every sprite sits in a slot that leaves at least
/// <see cref="Padding"/> pixels around it (filled with its own edge pixels when the page is drawn), and both the slots
/// and the sprites in them start on multiples of <see cref="Alignment"/>: bilinear sampling never reaches another
/// sprite, and the first mipmap levels (each texel of level k averages a 2^k square) neither mix two sprites nor cut a
/// sprite's pixels into other squares than its own picture's mipmaps would. A sprite over <see cref="MaxSide"/> on a
/// side or <see cref="MaxPixels"/> in all is left out: a picture that large is a draw of its own anyway.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Slots and sprites start on multiples of 8: mipmap levels 0 to 3 match the sprite's own picture's.</summary>
    public const int Alignment = 8;

    public const int Padding = Alignment;

    public const int MaxSide = 1024;

    public const int MaxPixels = 512 * 1024;

    /// <summary>The largest page side; more sprites than fit go on further pages.</summary>
    public const int MaxPageSide = 4096;

    /// <summary>Whether a sprite of this size goes into an atlas.</summary>
    public static bool Fits(int width, int height) =>
        width > 0 && height > 0 && width <= MaxSide && height <= MaxSide && (long)width * height <= MaxPixels;

    /// <summary>The pages holding every sprite of <paramref name="sprites"/> that <see cref="Fits"/>; the rest are not placed.</summary>
    public static IReadOnlyList<AtlasPage> Pack(IEnumerable<AtlasSprite> sprites)
    {
        List<AtlasSprite> packed = sprites.Where(s => Fits(s.Width, s.Height))
            .OrderByDescending(s => Slot(s.Height)).ThenByDescending(s => Slot(s.Width)).ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        if (packed.Count == 0)
        {
            return [];
        }
        // Every power-of-two width that holds the widest slot is tried: the fewest pages win, then the least area.
        int widest = packed.Max(s => Slot(s.Width));
        return Widths(widest).Select(width => Shelves(packed, width))
            .OrderBy(pages => pages.Count).ThenBy(pages => pages.Sum(p => (long)p.Width * p.Height)).First();
    }

    private static IEnumerable<int> Widths(int widest)
    {
        for (int width = Alignment; width <= MaxPageSide; width *= 2)
        {
            if (width >= widest)
            {
                yield return width;
            }
        }
    }

    private static List<AtlasPage> Shelves(List<AtlasSprite> sprites, int width)
    {
        var pages = new List<AtlasPage>();
        var placed = new List<AtlasPlacement>();
        int x = 0, y = 0, shelf = 0;
        foreach (AtlasSprite sprite in sprites)
        {
            int slotWidth = Slot(sprite.Width), slotHeight = Slot(sprite.Height);
            if (x + slotWidth > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }
            if (y + slotHeight > MaxPageSide)
            {
                pages.Add(new AtlasPage(width, y, placed));
                (placed, x, y, shelf) = (new List<AtlasPlacement>(), 0, 0, 0);
            }
            placed.Add(new AtlasPlacement(sprite, x + Padding, y + Padding));
            x += slotWidth;
            shelf = Math.Max(shelf, slotHeight);
        }
        pages.Add(new AtlasPage(width, y + shelf, placed));
        return pages;
    }

    /// <summary>A side of a slot: the sprite and its padding on both ends, up to the next multiple of the alignment.</summary>
    public static int Slot(int side) => (side + 2 * Padding + Alignment - 1) / Alignment * Alignment;
}
