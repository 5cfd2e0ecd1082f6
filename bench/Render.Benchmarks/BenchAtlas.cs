using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// The benchmark's three pictures packed side by side in one image, as the shipped game's art comes in atlases. Between
/// parts lies a gap filled with each part's edge columns drawn outwards, so that smoothing and mipmaps (down to the
/// level whose texels are the gap wide) sample a part's own edge as they would at the border of its own texture.
/// </summary>
internal sealed class BenchAtlas : IDisposable
{
    /// <summary>The gap between parts in texels; parts start at multiples of it, so mipmap texels never straddle two parts.</summary>
    public const int Gap = 32;

    private static readonly string[] PictureNames = ["Disc", "Checker", "Arrow"];

    public BenchAtlas(string content)
    {
        Image[] images = PictureNames.Select(n => RL.LoadImage(Path.Combine(content, "Sprites", "RenderCheck", n + ".png"))).ToArray();
        Sheet = RL.GenImageColor(images.Sum(i => i.Width) + Gap * (images.Length - 1), images.Max(i => i.Height), Color.Blank);
        Parts = new Rectangle[images.Length];
        int x = 0;
        for (int i = 0; i < images.Length; i++)
        {
            RL.ImageFormat(ref images[i], PixelFormat.UncompressedR8G8B8A8);
            int before = i == 0 ? 0 : Gap / 2, after = i == images.Length - 1 ? 0 : Gap / 2;
            Copy(images[i], x, before, after);
            Parts[i] = new Rectangle(x, 0, images[i].Width, images[i].Height);
            x += images[i].Width + Gap;
            RL.UnloadImage(images[i]);
        }
    }

    /// <summary>The packed pixels.</summary>
    public Image Sheet;

    /// <summary>Where each picture lies in <see cref="Sheet"/>, in texels from its top left, indexed as the scene's pictures.</summary>
    public Rectangle[] Parts { get; }

    public static IReadOnlyList<string> Names => PictureNames;

    /// <summary>Writes the sheet as a PNG file, for the engine to load as content is loaded.</summary>
    public void Export(string path)
    {
        if (!RL.ExportImage(Sheet, path))
        {
            throw new IOException($"The benchmark's atlas could not be written to '{path}'.");
        }
    }

    public void Dispose() => RL.UnloadImage(Sheet);

    /// <summary>Copies a picture's rows into the sheet at column <paramref name="x"/>, its edge texels repeated outwards.</summary>
    private unsafe void Copy(Image image, int x, int before, int after)
    {
        uint* from = (uint*)image.Data, to = (uint*)Sheet.Data;
        for (int row = 0; row < image.Height; row++)
        {
            uint* source = from + row * image.Width, line = to + row * Sheet.Width + x;
            Buffer.MemoryCopy(source, line, image.Width * 4L, image.Width * 4L);
            new Span<uint>(line - before, before).Fill(source[0]);
            new Span<uint>(line + image.Width, after).Fill(source[image.Width - 1]);
        }
    }
}
