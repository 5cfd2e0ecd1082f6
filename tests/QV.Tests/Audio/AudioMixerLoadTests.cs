/*
 * Checks how the mixer loads its configuration, with a fixture that writes the JSON to a temporary
 * content folder. Faults in the configuration must show up in the log while loading still returns
 * a mixer that can be called.
 */
using QV.Audio.Mixer;

namespace QV.Tests.Audio;

public sealed class AudioMixerLoadTests
{
    [Fact]
    public void TheConfiguredBusGainsReachTheDeviceAndMissingClipsAreLeftOut()
    {
        using var fixture = new MixerFixture("""{ "buses": [ { "name": "SFX", "volume": 0.25 } ], "groups": [ { "name": "G", "clips": [ "Sound/Gone", "Sound/B" ] } ] }""");

        AudioMixer mixer = AudioMixer.Load(fixture.Host);
        // Only "Sound/B" has a file, so both turns of the group fall to B. The bus gain of 0.25
        // goes to the device separately and is not multiplied into the play volume.
        mixer.PlaySound("G", 1f, isChaining: false);
        mixer.PlaySound("G", 1f, isChaining: false);

        Assert.Equal(["SetBusVolume SFX 0.25", "Play B 1 loop=False SFX", "Play B 1 loop=False SFX"], fixture.Device.Calls);
        Assert.Contains(fixture.Log.Warnings, w => w.Contains("Sound/Gone"));
    }

    /// <summary>
    /// The cases are cut-off JSON, a root that is not an object, a null list and a null name.
    /// </summary>
    [Theory]
    [InlineData("{ \"groups\": [ { \"name\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"playlists\": null }")]
    [InlineData("{ \"groups\": [ { \"name\": null } ] }")]
    public void AnUnreadableConfigurationGivesAnEmptyMixerAndAnError(string json)
    {
        using var fixture = new MixerFixture(json);

        AudioMixer mixer = AudioMixer.Load(fixture.Host);
        mixer.PlaySound("Tap", 1f, isChaining: false);

        Assert.Empty(fixture.Device.Calls);
        Assert.Contains(fixture.Log.Errors, e => e.Contains("Sound/Mixer"));
    }

    [Fact]
    public void AMissingConfigurationGivesAnEmptyMixerAndAnError()
    {
        using var fixture = new MixerFixture();

        // The fixture's valid configuration does define "One", so silence here shows that the
        // mixer does not fall back to it.
        AudioMixer.Load(fixture.Host, "Sound/Elsewhere").StartPlaylist("One");

        Assert.Empty(fixture.Device.Calls);
        Assert.Contains(fixture.Log.Errors, e => e.Contains("Sound/Elsewhere"));
    }
}
