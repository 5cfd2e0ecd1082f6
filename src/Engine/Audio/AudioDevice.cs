namespace Engine.Audio;

/// <summary>
/// The bookkeeping every audio device shares: voices by id, the music track, bus volumes and the loudness of each
/// voice. A concrete device only starts, feeds, stops and sets the volume of what this class hands it.
/// </summary>
public abstract class AudioDevice : IAudioDevice
{
    private readonly Dictionary<string, float> buses = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private Voice? music;
    private int lastId;

    public abstract bool IsAvailable { get; }

    public bool IsMusicPlaying => music != null;

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false, string bus = AudioBus.Effects)
    {
        var voice = new Voice(clip, Clamp(volume), loop, bus, isStream: false);
        if (!Start(voice))
        {
            return AudioVoice.None;
        }
        voices[++lastId] = voice;
        return new AudioVoice(lastId);
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.Remove(voice.Id, out Voice? playing))
        {
            End(playing);
        }
    }

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out Voice? playing))
        {
            playing.Volume = Clamp(volume);
            Apply(playing);
        }
    }

    public void PlayMusic(AudioClip clip, float volume = 1f, bool loop = true, string bus = AudioBus.Music)
    {
        StopMusic();
        var track = new Voice(clip, Clamp(volume), loop, bus, isStream: true);
        music = Start(track) ? track : null;
    }

    public void StopMusic()
    {
        if (music != null)
        {
            End(music);
            music = null;
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (music != null)
        {
            music.Volume = Clamp(volume);
            Apply(music);
        }
    }

    public float GetBusVolume(string bus) => buses.TryGetValue(bus, out float volume) ? volume : 1f;

    public void SetBusVolume(string bus, float volume)
    {
        buses[bus] = Clamp(volume);
        foreach (Voice voice in voices.Values)
        {
            if (voice.Bus == bus)
            {
                Apply(voice);
            }
        }
        if (music?.Bus == bus)
        {
            Apply(music);
        }
    }

    public void StopAll()
    {
        foreach (Voice voice in voices.Values)
        {
            End(voice);
        }
        voices.Clear();
        StopMusic();
    }

    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            if (!Continue(voice))
            {
                ended.Add(id);
            }
        }
        foreach (int id in ended)
        {
            voices.Remove(id, out Voice? voice);
            End(voice!);
        }
        ended.Clear();
        if (music != null && !Continue(music))
        {
            StopMusic();
        }
    }

    /// <summary>How loud the voice is heard: its own volume times its bus's.</summary>
    protected float Loudness(Voice voice) => voice.Volume * GetBusVolume(voice.Bus);

    /// <summary>Starts the voice at its <see cref="Loudness"/>; false if it cannot play (the clip failed to load).</summary>
    protected abstract bool Start(Voice voice);

    /// <summary>Keeps the voice going for another frame (restarting a loop); false once it has ended.</summary>
    protected abstract bool Continue(Voice voice);

    /// <summary>Stops the voice and frees what <see cref="Start"/> took.</summary>
    protected abstract void End(Voice voice);

    /// <summary>Sets the voice to its current <see cref="Loudness"/>.</summary>
    protected abstract void Apply(Voice voice);

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>A sound or the music track while it plays.</summary>
    protected sealed class Voice
    {
        internal Voice(AudioClip clip, float volume, bool loop, string bus, bool isStream)
        {
            Clip = clip;
            Volume = volume;
            Loop = loop;
            Bus = bus;
            IsStream = isStream;
        }

        public AudioClip Clip { get; }

        public float Volume { get; internal set; }

        public bool Loop { get; }

        public string Bus { get; }

        /// <summary>True for the streamed music track.</summary>
        public bool IsStream { get; }

        /// <summary>The device's handle of the playing sound.</summary>
        public object? Handle { get; set; }
    }
}
