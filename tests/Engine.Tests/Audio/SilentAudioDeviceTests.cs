/*
 * Pins the behaviour of the silent device, which reports itself unavailable yet keeps voices,
 * music and bus volumes as state that can be queried. One test drives it through a headless host's
 * frames. The other sets volumes on a bare device.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class SilentAudioDeviceTests
{
    private static readonly AudioClip Clip = new("Pop", "/content/Sound/Pop.wav", 0.5f);

    [Fact]
    public void A_host_starts_silent_and_keeps_the_state_of_what_plays()
    {
        var host = new HeadlessHost();
        IAudioDevice audio = host.Audio;
        Assert.False(audio.IsAvailable);
        AudioVoice once = audio.Play(Clip);
        AudioVoice loop = audio.Play(Clip, loop: true);
        audio.PlayMusic(Clip);
        Assert.True(audio.IsPlaying(once) && audio.IsPlaying(loop) && audio.IsMusicPlaying);

        // One step ends the one-shot voice, while the loop and the music last until they are
        // stopped.
        host.Step();
        Assert.False(audio.IsPlaying(once));
        Assert.True(audio.IsPlaying(loop) && audio.IsMusicPlaying);

        // The second stop meets a voice that has already ended and must not throw.
        audio.Stop(loop);
        audio.Stop(loop);
        Assert.False(audio.IsPlaying(loop));
        audio.StopAll();
        Assert.False(audio.IsMusicPlaying);
    }

    /// <summary>
    /// NaN needs its own rule, because Math.Clamp would pass it through.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Bus_volumes_are_clamped_and_unknown_buses_are_at_full_volume(float set, float expected)
    {
        var audio = new SilentAudioDevice();
        Assert.Equal(1f, audio.GetBusVolume("Voices"));
        audio.SetBusVolume(AudioBus.Effects, set);
        Assert.Equal(expected, audio.GetBusVolume(AudioBus.Effects));
        Assert.Equal(1f, audio.GetBusVolume(AudioBus.Music));
    }
}
