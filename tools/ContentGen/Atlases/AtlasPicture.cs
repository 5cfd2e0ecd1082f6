using ContentGen.Art;

namespace ContentGen.Atlases;

/// <summary>Draws an atlas page: every sprite at its place, its edge pixels repeated out to the edges of its slot.</summary>
internal static class AtlasPicture
{
    public static Rgba Draw(AtlasPage page, Func<AtlasPlacement, Rgba> pictureOf)
    {
        Rgba atlas = Rgba.Blank(page.Width, page.Height);
        foreach (AtlasPlacement placement in page.Placements)
        {
            Extrude(atlas, placement, pictureOf(placement));
        }
        return atlas;
    }

    // Outside the sprite a slot holds the nearest edge pixel, as a lone picture sampled with its edges clamped would give.
    private static void Extrude(Rgba atlas, AtlasPlacement placement, Rgba sprite)
    {
        int left = placement.X - AtlasPacker.Padding, top = placement.Y - AtlasPacker.Padding;
        int width = AtlasPacker.Slot(sprite.Width), height = AtlasPacker.Slot(sprite.Height);
        for (int y = top; y < top + height; y++)
        {
            int fromY = Math.Clamp(y - placement.Y, 0, sprite.Height - 1);
            for (int x = left; x < left + width; x++)
            {
                int fromX = Math.Clamp(x - placement.X, 0, sprite.Width - 1);
                Array.Copy(sprite.Pixels, sprite.At(fromX, fromY), atlas.Pixels, atlas.At(x, y), 4);
            }
        }
    }
}
