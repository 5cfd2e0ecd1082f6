using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using QV.Audio;
using QV.Audio.Mixer;

namespace QV.Tests.Audio;

/// <summary>
/// A headless host over a recording device, with a temporary content folder of silent clips A, B and C and a mixer
/// configuration: groups "Tap" (A at 0.5 on SFX), "Pair" (A then B) and "Other" (C), playlists "One" (A) and "Two" (A, B).
/// </summary>
internal sealed class MixerFixture : IDisposable
{
    public const string Config = """
        { "buses": [ { "name": "SFX", "volume": 0.8 } ],
          "groups": [
            { "name": "Tap", "volume": 0.5, "clips": [ "Sound/A" ] },
            { "name": "Pair", "clips": [ "Sound/A", "Sound/B" ] },
            { "name": "Other", "bus": "Voices", "clips": [ "Sound/C" ] } ],
          "playlists": [
            { "name": "One", "clips": [ "Sound/A" ] },
            { "name": "Two", "clips": [ "Sound/A", "Sound/B" ] } ] }
        """;

    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-tests", Guid.NewGuid().ToString("N"));

    public MixerFixture(string config = Config)
    {
        foreach (string clip in (string[])["A", "B", "C"])
        {
            Write($"Sound/{clip}.wav", SilentWav(0.5f));
        }
        Write("Sound/Mixer.json", System.Text.Encoding.UTF8.GetBytes(config));
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions { Log = new Log(Log), ContentRoots = [root], DataDirectory = Path.Combine(root, ".data") });
        Host.Audio = Device;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public RecordingAudioDevice Device { get; } = new();

    /// <summary>The audio service over the mixer of the folder's configuration, with the device's calls of loading it forgotten.</summary>
    public AudioMaster CreateService(out AudioMixer mixer)
    {
        mixer = AudioMixer.Load(Host);
        var service = new AudioMaster(mixer);
        Device.Calls.Clear();
        return service;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // Left to the temp folder's cleaning.
        }
    }

    private static byte[] SilentWav(float seconds)
    {
        const int rate = 8000;
        int dataSize = (int)(rate * seconds) * 2;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[dataSize]);
        return stream.ToArray();
    }

    private void Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
