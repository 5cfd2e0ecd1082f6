/*
 * Checks the audio service from its percent-style calls down to the lines a recording device
 * writes. xUnit builds a new instance for each test, so each one gets its own fixture, mixer and
 * empty call list. A test calls the service, steps the headless host where chaining or playlists
 * need frames, and compares the recorded calls in exact order. Clips have no real duration here: a
 * sound ends only when it is stopped or when the test empties the device with EndEverything.
 */
using Engine.Audio;
using QV.Audio;
using QV.Audio.Mixer;

namespace QV.Tests.Audio;

public sealed class AudioMasterTests : IDisposable
{
    private readonly MixerFixture fixture = new();
    private readonly AudioMaster audio;
    private readonly AudioMixer mixer;

    public AudioMasterTests() => audio = fixture.CreateService(out mixer);

    private RecordingAudioDevice Device => fixture.Device;

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(100f, "Play A 0.5 loop=False SFX")]
    [InlineData(50f, "Play A 0.25 loop=False SFX")]
    [InlineData(0f, "Play A 0 loop=False SFX")]
    [InlineData(250f, "Play A 0.5 loop=False SFX")]
    public void PlaySoundPlaysTheGroupOnceAtItsGainTimesTheScaledVolume(float volume, string expected)
    {
        // Volumes are percentages clamped at 100 and multiplied by the group's gain of 0.5: 50
        // gives 0.5 × 0.5 = 0.25, while 250 gives the same 0.5 as 100. Ending the clip and
        // stepping on shows that a plain sound does not chain.
        audio.PlaySound("Tap", volume);
        Device.EndEverything();
        fixture.Host.Step(3);

        Assert.Equal([expected], Device.Calls);
    }

    [Fact]
    public void AGroupTakesTurnsWithItsClipsOnItsOwnBus()
    {
        // The turn is kept per group across calls, so the third call wraps back to A. Neither
        // group sets a volume, hence gain 1, and "Pair" names no bus, hence SFX.
        audio.PlaySound("Pair", 100);
        audio.PlaySound("Pair", 100);
        audio.PlaySound("Pair", 100);
        audio.PlaySound("Other", 100);

        Assert.Equal(["Play A 1 loop=False SFX", "Play B 1 loop=False SFX", "Play A 1 loop=False SFX", "Play C 1 loop=False Voices"], Device.Calls);
    }

    [Fact]
    public void PlaySoundLoopChainsTheGroupUntilItIsStopped()
    {
        audio.PlaySoundLoop("Pair", 100);
        // Nothing is added while A still plays; the chain moves on only in a step after its clip
        // has ended. That is why each EndEverything is followed by a Step.
        fixture.Host.Step();
        Device.EndEverything();
        fixture.Host.Step();
        Device.EndEverything();
        fixture.Host.Step();
        audio.Stop("Pair");
        fixture.Host.Step(3);

        Assert.Equal(["Play A 1 loop=False SFX", "Play B 1 loop=False SFX", "Play A 1 loop=False SFX", "Stop A"], Device.Calls);
        Assert.Equal(0, Device.PlayingCount);
        // A chain left waiting would still be pending in the scheduler after its voice was gone.
        Assert.Equal(0, fixture.Host.Scheduler.PendingWaits);
    }

    [Fact]
    public void StopEndsEveryPlayingInstanceOfTheGroupAndNothingElse()
    {
        // One plain and one chained instance give the two "Stop A" lines; the single voice left is
        // C of "Other".
        audio.PlaySound("Tap", 100);
        audio.PlaySoundLoop("Tap", 100);
        audio.PlaySound("Other", 100);
        Device.Calls.Clear();

        audio.Stop("Tap");

        Assert.Equal(["Stop A", "Stop A"], Device.Calls);
        Assert.Equal(1, Device.PlayingCount);
    }

    [Fact]
    public void PlayMusicStartsThePlaylistThenSetsTheMasterVolume()
    {
        audio.PlayMusic("One", 40);

        // The music starts at the master volume in force before the call, 1, and only then drops
        // to 40 / 100 = 0.4. A playlist of one clip is looped by the device itself.
        Assert.Equal(["PlayMusic A 1 loop=True Music", "SetMusicVolume 0.4"], Device.Calls);
        Assert.Equal(0.4f, mixer.PlaylistMasterVolume, 5);
    }

    [Fact]
    public void APlaylistPlaysItsClipsInOrderAndStartsOverAtTheMasterVolume()
    {
        // With two clips the device gets loop=False, and the mixer starts the next clip in the
        // step after one ends. Both later clips start at 0 because the master volume was changed
        // in between.
        audio.PlayMusic("Two", 100);
        audio.SetMusicVolume(0);
        for (int i = 0; i < 2; i++)
        {
            Device.EndEverything();
            fixture.Host.Step();
        }

        Assert.Equal(
            ["PlayMusic A 1 loop=False Music", "SetMusicVolume 1", "SetMusicVolume 0", "PlayMusic B 0 loop=False Music", "PlayMusic A 0 loop=False Music"],
            Device.Calls);
    }

    [Fact]
    public void ThePlaylistThatPlaysIsNotRestartedButAnotherReplacesIt()
    {
        audio.PlayMusic("Two", 100);
        // Asking for the playing playlist again only sends the volume. Switching to "One" replaces
        // the music without a StopMusic call.
        audio.PlayMusic("Two", 100);
        audio.PlayMusic("One", 100);

        Assert.Equal(
            ["PlayMusic A 1 loop=False Music", "SetMusicVolume 1", "SetMusicVolume 1", "PlayMusic A 1 loop=True Music", "SetMusicVolume 1"],
            Device.Calls);
        Assert.Equal("One", mixer.PlayingPlaylist);
    }

    [Fact]
    public void StopEverythingStopsSoundsChainsAndMusicForGood()
    {
        audio.PlaySoundLoop("Pair", 100);
        audio.PlaySound("Other", 100);
        audio.PlayMusic("Two", 100);
        Device.Calls.Clear();

        audio.StopEverything();
        // Ending and stepping after the stop would bring up the next clip of "Pair" or "Two" if a
        // chain or playlist had survived.
        Device.EndEverything();
        fixture.Host.Step(3);

        Assert.Equal(["Stop A", "Stop C", "StopMusic"], Device.Calls);
        Assert.Null(mixer.PlayingPlaylist);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 1f)]
    [InlineData(30f, 0.3f)]
    public void SetSoundVolumeSetsTheSfxBus(float volume, float gain)
    {
        audio.SetSoundVolume(volume);

        // The given gain replaces the 0.8 of the fixture's configuration rather than multiplying
        // it.
        Assert.Equal(gain, Device.GetBusVolume(AudioBus.Effects), 5);
        Assert.Equal(gain, mixer.GetBusVolume(AudioBus.Effects), 5);
        Assert.Equal(1f, Device.GetBusVolume(AudioBus.Music));
    }

    [Fact]
    public void ADeviceSwappedInGetsTheBusGains()
    {
        audio.SetSoundVolume(0);
        var next = new RecordingAudioDevice();
        fixture.Host.Audio = next;

        audio.PlaySound("Tap", 100);

        // The gain must reach the new device before the first sound, or that sound would start at
        // the device's default bus gain of 1.
        Assert.Equal(["SetBusVolume SFX 0", "Play A 0.5 loop=False SFX"], next.Calls);
    }

    [Fact]
    public void UnknownNamesAreWarnedAboutAndPlayNothing()
    {
        audio.PlaySound("Nope", 100);
        audio.PlaySoundLoop("Nope", 100);
        audio.Stop("Nope");
        audio.PlayMusic("Silence", 100);

        // An unknown playlist still sets the master volume, so this one call is expected even
        // though nothing plays.
        Assert.Equal(["SetMusicVolume 1"], Device.Calls);
        Assert.Equal(4, fixture.Log.Warnings.Count());
    }
}
