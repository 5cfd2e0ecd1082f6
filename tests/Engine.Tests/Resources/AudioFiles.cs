/*
 * Computes two kinds of sound file in memory from the rate and length a test asks for. Wav sends
 * its header and silent samples straight through one writer, while Ogg lays out an identification
 * packet and two zero-filled packets and has Page wrap each of them. The length is never stored as
 * seconds in either format: a reader has to derive it from byte counts or sample positions.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Resources;

/// <summary>Builds sound files byte by byte: a PCM WAV of silence, and the Ogg pages that carry a Vorbis stream's rate and length.</summary>
internal static class AudioFiles
{
    public static byte[] Wav(int sampleRate, int channels, double seconds)
    {
        // Samples are 16-bit, so a stereo frame takes 4 bytes.
        int blockAlign = channels * 2;
        // The cast cuts to whole frames before multiplying, so the data ends on a frame boundary:
        // 8000 * 1.5 gives 12000 frames, or 48000 bytes in stereo.
        int dataBytes = (int)(sampleRate * seconds) * blockAlign;
        using var wav = new MemoryStream();
        using var w = new BinaryWriter(wav);
        w.Write("RIFF"u8);
        // RIFF counts all that follows this field: 36 for "WAVE", the fmt chunk and the data
        // header, 12 for the LIST chunk, then the samples.
        w.Write(36 + 12 + dataBytes);
        w.Write("WAVE"u8);
        // An unrelated chunk first, as editors write them.
        w.Write("LIST"u8);
        w.Write(4);
        w.Write("INFO"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return wav.ToArray();
    }

    public static byte[] Ogg(int sampleRate, long totalSamples)
    {
        var identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = 2; // channels
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        using var ogg = new MemoryStream();
        Page(ogg, 0, 0, identification);
        Page(ogg, totalSamples / 2, 1, new byte[100]);
        // The last page's position is the total sample count, so 132300 at 44100 Hz means 3
        // seconds.
        Page(ogg, totalSamples, 2, new byte[100]);
        return ogg.ToArray();
    }

    private static void Page(Stream ogg, long granule, int sequence, byte[] packet)
    {
        var header = new byte[27];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(14), 1234);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(18), sequence);
        header[26] = 1;
        ogg.Write(header);
        // One length byte describes a packet of at most 254 bytes; 255 would announce a
        // continuation. The packets here have 30 and 100.
        ogg.WriteByte((byte)packet.Length);
        ogg.Write(packet);
    }
}
