namespace ContentGen.Art;

/// <summary>An 8-bit RGBA picture, rows from the top, alpha not premultiplied.</summary>
internal sealed record Rgba(int Width, int Height, byte[] Pixels)
{
    public static Rgba Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

    /// <summary>Where pixel (x, y) starts in <see cref="Pixels"/>.</summary>
    public int At(int x, int y) => (y * Width + x) * 4;

    public void Save(string path) => PngWriter.Write(path, Width, Height, Pixels);
}
