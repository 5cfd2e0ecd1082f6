using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>Reads a PNG's size from its header (signature, then the IHDR chunk) without decoding any pixels.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height in pixels; <see cref="InvalidDataException"/> when the file is no PNG.</summary>
    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using (FileStream stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new InvalidDataException("the file is too short for a PNG header");
            }
        }
        return Parse(header);
    }

    public static (int Width, int Height) Parse(ReadOnlySpan<byte> header)
    {
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException("not a PNG file (bad signature or no IHDR chunk first)");
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        int height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"a PNG of {width} x {height} pixels");
        }
        return (width, height);
    }
}
