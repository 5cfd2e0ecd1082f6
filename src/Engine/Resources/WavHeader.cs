using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>Reads the duration of a RIFF/WAVE file from its "fmt " and "data" chunks.</summary>
public static class WavHeader
{
    /// <summary>Length in seconds; <see cref="InvalidDataException"/> when the file is no readable WAV.</summary>
    public static float ReadLength(string file)
    {
        using FileStream stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream);
        try
        {
            if (!Tag(reader, "RIFF"))
            {
                throw new InvalidDataException("not a RIFF file");
            }
            reader.ReadUInt32();
            if (!Tag(reader, "WAVE"))
            {
                throw new InvalidDataException("not a WAVE file");
            }
            return ReadChunks(reader, stream);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the WAV file ends inside its header");
        }
    }

    private static float ReadChunks(BinaryReader reader, Stream stream)
    {
        uint byteRate = 0;
        while (true)
        {
            string id = new(reader.ReadChars(4));
            uint size = reader.ReadUInt32();
            if (id == "fmt ")
            {
                byte[] format = reader.ReadBytes((int)size);
                byteRate = format.Length >= 12 ? BinaryPrimitives.ReadUInt32LittleEndian(format.AsSpan(8, 4)) : 0;
            }
            else if (id == "data")
            {
                if (byteRate == 0)
                {
                    throw new InvalidDataException("the WAV file has no usable \"fmt \" chunk before its data");
                }
                // A streamed file may leave the size open (0 or 0xFFFFFFFF); the rest of the file is the data then.
                long available = stream.Length - stream.Position;
                long bytes = size == 0 || size > available ? available : size;
                return (float)(bytes / (double)byteRate);
            }
            else
            {
                // Chunks are padded to an even size.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
    }

    private static bool Tag(BinaryReader reader, string expected) => new string(reader.ReadChars(4)) == expected;
}
