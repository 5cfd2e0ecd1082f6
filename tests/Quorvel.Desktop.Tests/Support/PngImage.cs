/*
 * Reads and writes simple PNG files so that tests can compare single pixels. Read walks the file's
 * chunks, takes size and format from IHDR, joins and decompresses the IDAT data, and lets Unfilter
 * rebuild the rows as plain RGB. WriteRgb goes the other way, asking a callback for each pixel and
 * emitting unfiltered rows through WriteChunk, which adds the checksum from Crc. Instances come
 * only from Read and are looked up through the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>The pixels of an 8-bit RGB or RGBA PNG (what raylib writes), read (and RGB ones written) without a picture library.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Three bytes per pixel, row after row from the top without padding; alpha has already been
    /// dropped.
    /// </summary>
    private readonly byte[] pixels;

    private PngImage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/>, rows counted from the top.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In an image 10 wide, pixel (2, 1) starts at (1 * 10 + 2) * 3 = 36. Keep x below
            // Width, as a larger one lands in a later row.
            int at = (y * Width + x) * 3;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        // Starts after the 8-byte PNG signature; the step to the next chunk is at the end of the
        // body, as it depends on the chunk's length.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 9 of IHDR is the colour type: 2 is RGB and 6 is RGBA.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]} is not read here."),
                };
                // Byte 8 is the bit depth and byte 12 the interlace method; Unfilter relies on one
                // byte per channel and rows in plain order.
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new NotSupportedException("Only 8-bit, non-interlaced PNG files are read here.");
                }
            }
            else if (type == "IDAT")
            {
                // A PNG may split one zlib stream over several IDAT chunks, so the pieces are
                // joined before anything is decompressed.
                packed.Write(data);
            }
            // The 12 covers length, type and checksum at 4 bytes each: a 13-byte IHDR at 8 puts
            // the next chunk at 33.
            at += 12 + length;
        }
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>Writes an 8-bit RGB PNG whose pixel at (x, y), rows from the top, is <paramref name="pixel"/>(x, y).</summary>
    public static void WriteRgb(string path, int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel)
    {
        using var packed = new MemoryStream();
        // Disposing the compressor writes the end of the zlib stream, so this block must close
        // before the packed bytes are taken; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type, and 0 means the bytes are stored as they
                // are.
                zlib.WriteByte(0);
                for (int x = 0; x < width; x++)
                {
                    (byte r, byte g, byte b) = pixel(x, y);
                    zlib.Write([r, g, b]);
                }
            }
        }
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        using FileStream file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        byte[] word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        // The checksum covers type and data but not the length, so these two are joined first.
        byte[] named = [.. Encoding.ASCII.GetBytes(type), .. data];
        output.Write(named);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(named));
        output.Write(word);
    }

    /// <summary>
    /// Computes the CRC-32 that PNG uses, bit by bit with the reflected polynomial, starting from
    /// all ones and inverting the result.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>Undoes the per-row filters and keeps red, green and blue.</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // A raw row is one byte longer than this because of its filter byte: at width 2 with 4
        // channels the stride is 8 and the second row starts at 9.
        int stride = width * channels;
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // Neighbours are bytes already restored, so the order from left to right matters.
                // The sum wraps at 256 as PNG requires: 200 + 100 gives 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                Array.Copy(current, x * channels, rgb, (y * width + x) * 3, 3);
            }
            (previous, current) = (current, previous);
        }
        return rgb;
    }

    /// <summary>
    /// Picks whichever of left (a), up (b) and upper left (c) is nearest to a + b - c, with ties
    /// going to a, then b. For 10, 20 and 15 the estimate is 15, so c is returned. The tie order is
    /// part of the format and must stay.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
