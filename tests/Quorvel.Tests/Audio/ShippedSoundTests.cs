/*
 * Checks the sound content of the game against the code that asks for it. A headless host reads
 * the real content folder, and the tests play the mixer's groups and playlists or load the
 * controller's clips by name. A missing or unreadable sound shows up as a log entry or a null
 * clip.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Frame;
using Quorvel.Audio;
using Quorvel.Tests.Data;
using QV.Audio;
using QV.Audio.Mixer;

namespace Quorvel.Tests.Audio;

public sealed class ShippedSoundTests
{
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;

    public ShippedSoundTests() =>
        host = new HeadlessHost(new GameHostOptions { Log = new Log(log), ContentRoots = [Path.Combine(ContentPaths.Root, "content")] });

    [Fact]
    public void TheMixerConfigurationPlaysEveryGroupAndBothPlaylistsWithoutComplaint()
    {
        var audio = new AudioMaster(AudioMixer.Load(host));

        foreach (string group in (string[])[SoundIds.Tap, SoundIds.Found, SoundIds.WrongTap, SoundIds.Click, "Win"])
        {
            audio.PlaySound(group, 100);
        }
        foreach (string playlist in (string[])[SoundIds.MenuMusic, SoundIds.LevelMusic])
        {
            audio.PlayMusic(playlist, 100);
            // The host runs one frame before the music is checked; the playlist name is the
            // failure message, so the broken one is known.
            host.Step();
            Assert.True(host.Audio.IsMusicPlaying, playlist);
        }

        // This covers the sound groups as well, whose playing is not checked one by one.
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("Pencil")]
    [InlineData("Erase")]
    [InlineData("Win1")]
    [InlineData("Win2")]
    public void EverySoundTheControllerIsAskedForIsThere(string name)
    {
        AudioClip? clip = host.Resources.Load<AudioClip>(SoundController.SoundEffectFolder + name);

        Assert.NotNull(clip);
        // Bounds the length in seconds, so an empty or far too long clip fails even though it
        // loads.
        Assert.InRange(clip.Length, 0.3f, 2f);
    }
}
