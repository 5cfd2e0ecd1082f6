namespace ContentGen;

/// <summary>
/// An RGBA picture painted by coverage functions: each pixel takes the colour where a shape covers it, with
/// 4 x 4 supersampling at the edges so that curves come out smooth.
/// </summary>
internal sealed class Canvas
{
    private const int Samples = 4;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes a pixel, alpha not premultiplied.</summary>
    public byte[] Pixels { get; }

    /// <summary>Paints <paramref name="color"/> (0xRRGGBBAA) wherever <paramref name="inside"/> holds for a point (x right, y down, in pixels).</summary>
    public Canvas Fill(uint color, Func<double, double, bool> inside)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        if (inside(x + (sx + 0.5) / Samples, y + (sy + 0.5) / Samples))
                        {
                            hits++;
                        }
                    }
                }
                if (hits > 0)
                {
                    Blend(x, y, color, hits / (double)(Samples * Samples));
                }
            }
        }
        return this;
    }

    public void Save(string path) => PngWriter.Write(path, Width, Height, Pixels);

    private void Blend(int x, int y, uint color, double coverage)
    {
        int at = (y * Width + x) * 4;
        double srcA = (color & 0xFF) / 255.0 * coverage;
        double dstA = Pixels[at + 3] / 255.0;
        double outA = srcA + dstA * (1 - srcA);
        for (int c = 0; c < 3; c++)
        {
            double src = ((color >> (24 - 8 * c)) & 0xFF) / 255.0;
            double dst = Pixels[at + c] / 255.0;
            double mixed = outA == 0 ? 0 : (src * srcA + dst * dstA * (1 - srcA)) / outA;
            Pixels[at + c] = (byte)Math.Round(mixed * 255);
        }
        Pixels[at + 3] = (byte)Math.Round(outA * 255);
    }
}
