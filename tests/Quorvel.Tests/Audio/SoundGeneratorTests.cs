/*
 * Checks the sounds that ContentGen produces, byte by byte and sample by sample. The table Sounds
 * names each file with its sample rate, length and whether it loops, and the theories run over its
 * rows. Make generates a file in memory and Samples decodes its data, so most checks need no disk.
 * One test compares the output with the file in the content folder, which must be identical.
 */
using System.Buffers.Binary;
using System.Text;
using ContentGen.Sound;
using Engine.Resources;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.Audio;

public sealed class SoundGeneratorTests
{
    /// <summary>
    /// The columns are path, sample rate in hertz, length in seconds and whether the sound loops.
    /// The last one decides which rule the ending has to meet.
    /// </summary>
    public static TheoryData<string, int, double, bool> Sounds => new()
    {
        { "Sound/SoundEffect/Pencil.wav", 44100, 0.5, true },
        { "Sound/SoundEffect/Erase.wav", 44100, 0.5, true },
        { "Sound/SoundEffect/Win1.wav", 44100, 1.0, false },
        { "Sound/SoundEffect/Win2.wav", 44100, 1.0, false },
        { "Sound/Groups/Tap.wav", 44100, 0.09, false },
        { "Sound/Groups/WrongTap.wav", 44100, 0.34, false },
        { "Sound/Groups/Click.wav", 44100, 0.05, false },
        { "Sound/Groups/Found.wav", 44100, 0.5, false },
        { "Sound/Music/Gameplay.wav", 11025, 20.0, true },
        { "Sound/Music/Menu.wav", 11025, 24.0, true },
    };

    [Fact]
    public void EverySoundIsListedHere()
    {
        // Both lists are sorted before they are compared, so order does not matter, but a
        // generated file without a row here fails.
        Assert.Equal(Sounds.Select(row => (string)row[0]).Order(), GameSounds.Files.Select(f => f.Path).Order());
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EachSoundIsAMono16BitPcmWavOfItsLengthAndNeitherSilentNorClipped(string path, int rate, double seconds, bool _)
    {
        byte[] wav = Make(path);
        ReadOnlySpan<byte> span = wav;

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        // In order: format block of 16 bytes, PCM, one channel, sample rate, bytes per second,
        // bytes per sample frame and bits per sample. At 44100 Hz with two bytes per sample the
        // rate is 88200 bytes per second.
        Assert.Equal((16, 1, 1, rate, rate * 2, 2, 16), (
            BinaryPrimitives.ReadInt32LittleEndian(span[16..]), BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[22..]), BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[28..]), BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[34..])));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // The data size is in bytes, two per sample: Tap has 44100 * 0.09 = 3969 samples and so
        // 7938 bytes.
        Assert.Equal((int)Math.Round(rate * seconds) * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // The cast to int matters, because Math.Abs on a short throws for -32768, which has no
        // positive counterpart.
        int peak = Samples(wav).Max(s => Math.Abs((int)s));
        // The loudest sample must lie from 8191 to 32766. Silence falls below that range, and a
        // sample at either limit of 16 bits lies above it.
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void TheGeneratorIsDeterministicAndTheCommittedFileIsItsOutput(string path, int rate, double seconds, bool _)
    {
        byte[] first = Make(path);
        string committed = Path.Combine(ContentPaths.Root, "content", path);

        // A second run must give the same bytes, otherwise the comparison with the committed file
        // could not hold.
        Assert.Equal(first, Make(path));
        Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(first), $"{path} is out of date: run ContentGen sounds.");
        Assert.Equal(seconds, WavHeader.ReadLength(committed), 3);
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(24)));
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void ALoopJoinsItsEndToItsStartWithoutAJumpAndAOneShotEndsInSilence(string path, int rate, double seconds, bool loops)
    {
        short[] samples = Samples(Make(path));
        // The largest step between neighbouring samples is the measure for the seam: going from
        // the last sample back to the first may not jump further than the sound does anyway.
        int largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));

        if (loops)
        {
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStep);
        }
        else
        {
            // A one-shot must end within 327 of zero, about one hundredth of full volume, so that
            // stopping makes no click.
            Assert.InRange(Math.Abs((int)samples[^1]), 0, short.MaxValue / 100);
        }
        Assert.Equal((int)Math.Round(rate * seconds), samples.Length);
    }

    /// <summary>
    /// Single throws if no file or more than one has this path.
    /// </summary>
    private static byte[] Make(string path) => GameSounds.Files.Single(f => f.Path == path).Make();

    private static short[] Samples(byte[] wav)
    {
        // The samples start after the 44 bytes of header, and each takes two bytes.
        var samples = new short[(wav.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        }
        return samples;
    }
}
