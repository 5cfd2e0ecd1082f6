using System.Text.Json;
using Engine.Audio;
using Engine.Frame;

namespace QV.Audio.Mixer;

/// <summary>
/// The game's audio mixer over the host's audio device: named sound groups, music playlists and buses, all with gains
/// from 0 to 1. Names it does not know are logged as warnings and play nothing. The mixer follows a chained group and a
/// playlist of several clips from frame to frame at the update step; a device the host swaps in gets the bus gains.
/// Main thread only.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The content path of the mixer's configuration.</summary>
    public const string DefaultConfigPath = "Sound/Mixer";

    // A null where the configuration expects a list or a name is a reading error, not a crash later.
    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true };

    private readonly GameHost host;
    private readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Playlist> playlists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> busVolumes = new(StringComparer.Ordinal);
    private IAudioDevice? configuredDevice;
    private Playlist? playing;
    private float playlistMasterVolume = 1f;
    private bool following;

    /// <summary>A mixer of <paramref name="config"/>, its clips loaded from the host's resources (a missing one is left out).</summary>
    public AudioMixer(GameHost host, MixerConfig config)
    {
        this.host = host;
        foreach (BusConfig bus in config.Buses)
        {
            busVolumes[bus.Name] = Gain(bus.Volume);
        }
        foreach (SoundGroupConfig group in config.Groups)
        {
            groups[group.Name] = new SoundGroup(group.Name, group.Bus, Gain(group.Volume), LoadClips(group.Clips));
        }
        foreach (PlaylistConfig playlist in config.Playlists)
        {
            playlists[playlist.Name] = new Playlist(playlist.Name, LoadClips(playlist.Clips));
        }
        Configure(host.Audio);
    }

    /// <summary>The gain of the music, applied to the playing track at once and to every track after it.</summary>
    public float PlaylistMasterVolume
    {
        get => playlistMasterVolume;
        set
        {
            playlistMasterVolume = Gain(value);
            Device.SetMusicVolume(playlistMasterVolume);
        }
    }

    /// <summary>The name of the playlist that plays, or null.</summary>
    public string? PlayingPlaylist => playing?.Name;

    private IAudioDevice Device =>
        configuredDevice is { } device && ReferenceEquals(device, host.Audio) ? device : Configure(host.Audio);

    /// <summary>
    /// The mixer configured by the JSON at <paramref name="path"/>; a mixer that knows nothing, after an error in the log,
    /// when the file is missing or unreadable.
    /// </summary>
    public static AudioMixer Load(GameHost host, string path = DefaultConfigPath)
    {
        string? json = host.Resources.Load<string>(path);
        if (json == null)
        {
            host.Log.Error($"Audio mixer configuration '{path}' not found; the mixer has no sounds.");
            return new AudioMixer(host, new MixerConfig());
        }
        try
        {
            return new AudioMixer(host, JsonSerializer.Deserialize<MixerConfig>(json, JsonOptions) ?? new MixerConfig());
        }
        catch (JsonException ex)
        {
            string file = host.Resources.FindAll<string>(path).FirstOrDefault() ?? path;
            host.Log.Error($"Audio mixer configuration '{path}' in {file} is not readable: {ex.Message}");
            return new AudioMixer(host, new MixerConfig());
        }
    }

    /// <summary>
    /// Plays the next clip of the group <paramref name="group"/> once at <paramref name="volume"/> (0-1) times the group's
    /// gain; with <paramref name="isChaining"/> another clip of the group follows each one that ends, until stopped.
    /// </summary>
    public void PlaySound(string group, float volume, bool isChaining)
    {
        if (!groups.TryGetValue(group, out SoundGroup? found))
        {
            host.Log.Warning($"Sound group '{group}' not found.");
            return;
        }
        if (found.Play(Device, Gain(volume), isChaining) && isChaining)
        {
            FollowFrames();
        }
    }

    /// <summary>Stops every playing voice of the group <paramref name="group"/>, chained ones included.</summary>
    public void StopAllOfSound(string group)
    {
        if (!groups.TryGetValue(group, out SoundGroup? found))
        {
            host.Log.Warning($"Sound group '{group}' not found.");
            return;
        }
        found.Stop(Device);
    }

    /// <summary>Starts the playlist <paramref name="name"/> from its first clip; one that already plays goes on undisturbed.</summary>
    public void StartPlaylist(string name)
    {
        if (!playlists.TryGetValue(name, out Playlist? found) || found.IsEmpty)
        {
            host.Log.Warning($"Playlist '{name}' not found or without clips.");
            return;
        }
        if (ReferenceEquals(found, playing) && Device.IsMusicPlaying)
        {
            return;
        }
        playing = found;
        if (!found.PlayFirst(Device, playlistMasterVolume))
        {
            host.Log.Warning($"Playlist '{name}' cannot play its first clip.");
            StopPlaylist();
            return;
        }
        FollowFrames();
    }

    public void StopPlaylist()
    {
        playing = null;
        Device.StopMusic();
    }

    public float GetBusVolume(string bus) => busVolumes.TryGetValue(bus, out float volume) ? volume : 1f;

    /// <summary>Sets the gain of <paramref name="bus"/>, heard at once on every voice that plays on it.</summary>
    public void SetBusVolume(string bus, float volume)
    {
        busVolumes[bus] = Gain(volume);
        Device.SetBusVolume(bus, busVolumes[bus]);
    }

    /// <summary>Stops every sound group and the music.</summary>
    public void StopEverything()
    {
        IAudioDevice device = Device;
        foreach (SoundGroup group in groups.Values)
        {
            group.Stop(device);
        }
        StopPlaylist();
    }

    private static float Gain(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private IAudioDevice Configure(IAudioDevice device)
    {
        configuredDevice = device;
        foreach (var (bus, volume) in busVolumes)
        {
            device.SetBusVolume(bus, volume);
        }
        return device;
    }

    private AudioClip[] LoadClips(IEnumerable<string> paths) =>
        paths.Select(host.Resources.Load<AudioClip>).OfType<AudioClip>().ToArray();

    private void FollowFrames()
    {
        if (!following)
        {
            following = true;
            _ = host.Scheduler.Run(FollowAsync);
        }
    }

    // Runs while a chain or a playlist needs the next clip started when one ends, and stops when none does.
    private async Task FollowAsync()
    {
        try
        {
            // One wait polled every frame: a new wait each frame would allocate every frame the music plays.
            if (ContinuePlaying())
            {
                await host.Scheduler.Until(() => !ContinuePlaying());
            }
        }
        finally
        {
            following = false;
        }
    }

    private bool ContinuePlaying()
    {
        IAudioDevice device = Device;
        bool chains = false;
        foreach (SoundGroup group in groups.Values)
        {
            group.ContinueChains(device);
            chains |= group.HasChains;
        }
        if (playing != null && !device.IsMusicPlaying && !playing.PlayNext(device, playlistMasterVolume))
        {
            host.Log.Warning($"Playlist '{playing.Name}' stopped: its next clip cannot play.");
            playing = null;
        }
        return chains || playing != null;
    }
}
