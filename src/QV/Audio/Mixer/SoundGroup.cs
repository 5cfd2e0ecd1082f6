using Engine.Audio;

namespace QV.Audio.Mixer;

/// <summary>
/// A sound group while the game runs: its clips take turns, and it remembers its playing voices so that they can be
/// stopped by the group's name. A chained voice starts the next clip whenever the one before has ended.
/// </summary>
internal sealed class SoundGroup
{
    private readonly AudioClip[] clips;
    private readonly List<GroupVoice> voices = new();
    private int nextClip;

    public SoundGroup(string name, string bus, float volume, AudioClip[] clips)
    {
        Name = name;
        Bus = bus;
        Volume = volume;
        this.clips = clips;
    }

    public string Name { get; }

    public string Bus { get; }

    public float Volume { get; }

    public bool HasChains => voices.Exists(v => v.Chained);

    /// <summary>Plays the next clip at <paramref name="volume"/> times the group's gain; false when nothing could play.</summary>
    public bool Play(IAudioDevice device, float volume, bool chained)
    {
        voices.RemoveAll(v => !v.Chained && !device.IsPlaying(v.Voice));
        AudioVoice voice = PlayNextClip(device, volume);
        if (voice.IsNone)
        {
            return false;
        }
        voices.Add(new GroupVoice(voice, volume, chained));
        return true;
    }

    /// <summary>Follows every ended chained voice with the next clip; a chain whose clip cannot play ends.</summary>
    public void ContinueChains(IAudioDevice device)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            GroupVoice playing = voices[i];
            if (!playing.Chained || device.IsPlaying(playing.Voice))
            {
                continue;
            }
            AudioVoice next = PlayNextClip(device, playing.Volume);
            if (next.IsNone)
            {
                voices.RemoveAt(i);
            }
            else
            {
                voices[i] = playing with { Voice = next };
            }
        }
    }

    public void Stop(IAudioDevice device)
    {
        foreach (GroupVoice playing in voices)
        {
            device.Stop(playing.Voice);
        }
        voices.Clear();
    }

    private AudioVoice PlayNextClip(IAudioDevice device, float volume)
    {
        if (clips.Length == 0)
        {
            return AudioVoice.None;
        }
        AudioClip clip = clips[nextClip];
        nextClip = (nextClip + 1) % clips.Length;
        return device.Play(clip, Volume * volume, loop: false, Bus);
    }

    private readonly record struct GroupVoice(AudioVoice Voice, float Volume, bool Chained);
}
