using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>
/// Reads the duration of an Ogg Vorbis or Opus file: the sample rate from the first packet and the last page's granule
/// position (the number of samples played at its end). Other codecs give 0.
/// </summary>
public static class OggHeader
{
    private const int PageHeaderSize = 27;
    private const int TailWindow = 64 * 1024;

    public static float ReadLength(string file)
    {
        byte[] head = ReadRange(file, 0, 512);
        if (head.Length < PageHeaderSize || !head.AsSpan(0, 4).SequenceEqual("OggS"u8))
        {
            throw new InvalidDataException("not an Ogg file");
        }
        double rate = SampleRate(head);
        if (rate <= 0)
        {
            return 0f;
        }
        long granule = LastGranule(file);
        return granule > 0 ? (float)(granule / rate) : 0f;
    }

    private static double SampleRate(byte[] head)
    {
        int segments = head[26];
        int packet = PageHeaderSize + segments;
        ReadOnlySpan<byte> data = head.AsSpan(Math.Min(packet, head.Length));
        if (data.Length >= 16 && data[0] == 1 && data.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            return BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(12, 4));
        }
        // Opus always counts granules at 48 kHz.
        return data.Length >= 8 && data[..8].SequenceEqual("OpusHead"u8) ? 48000 : 0;
    }

    private static long LastGranule(string file)
    {
        long length = new FileInfo(file).Length;
        long start = Math.Max(0, length - TailWindow);
        byte[] tail = ReadRange(file, start, (int)(length - start));
        int at = tail.AsSpan().LastIndexOf("OggS"u8);
        return at >= 0 && at + 14 <= tail.Length ? BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6, 8)) : 0;
    }

    private static byte[] ReadRange(string file, long offset, int count)
    {
        using FileStream stream = File.OpenRead(file);
        stream.Seek(offset, SeekOrigin.Begin);
        var buffer = new byte[count];
        int read = stream.ReadAtLeast(buffer, count, throwOnEndOfStream: false);
        return read == count ? buffer : buffer[..read];
    }
}
