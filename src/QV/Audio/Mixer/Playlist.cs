using Engine.Audio;

namespace QV.Audio.Mixer;

/// <summary>A playlist while the game runs: its clips in order, and which one plays.</summary>
internal sealed class Playlist
{
    private readonly AudioClip[] clips;
    private int current;

    public Playlist(string name, AudioClip[] clips)
    {
        Name = name;
        this.clips = clips;
    }

    public string Name { get; }

    public bool IsEmpty => clips.Length == 0;

    /// <summary>Starts the first clip; false when it cannot play.</summary>
    public bool PlayFirst(IAudioDevice device, float volume)
    {
        current = 0;
        return PlayCurrent(device, volume);
    }

    /// <summary>Starts the clip after the one that ended, the first again after the last; false when it cannot play.</summary>
    public bool PlayNext(IAudioDevice device, float volume)
    {
        current = (current + 1) % clips.Length;
        return PlayCurrent(device, volume);
    }

    private bool PlayCurrent(IAudioDevice device, float volume)
    {
        // A playlist of one clip loops in the device itself, without a gap between rounds.
        device.PlayMusic(clips[current], volume, loop: clips.Length == 1, AudioBus.Music);
        return device.IsMusicPlaying;
    }
}
