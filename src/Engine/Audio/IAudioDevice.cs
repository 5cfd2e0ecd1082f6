namespace Engine.Audio;

/// <summary>
/// Plays sound: short clips from memory, any number at once, and one streamed music track. A voice's loudness is its own
/// volume times its bus's volume; volumes run from 0 to 1 and are clamped. Called on the loop thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when sound cannot be heard (no device, headless); every call still works and keeps its state.</summary>
    bool IsAvailable { get; }

    bool IsMusicPlaying { get; }

    /// <summary>Starts <paramref name="clip"/> on <paramref name="bus"/>; a looping voice plays until stopped.</summary>
    AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false, string bus = AudioBus.Effects);

    /// <summary>Stops a voice; stopping one that has ended does nothing.</summary>
    void Stop(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Streams <paramref name="clip"/> as the music, replacing the track that plays.</summary>
    void PlayMusic(AudioClip clip, float volume = 1f, bool loop = true, string bus = AudioBus.Music);

    void StopMusic();

    void SetMusicVolume(float volume);

    float GetBusVolume(string bus);

    void SetBusVolume(string bus, float volume);

    /// <summary>Stops every voice and the music.</summary>
    void StopAll();

    /// <summary>Called once a frame by the host: feeds streams, restarts loops, forgets ended voices.</summary>
    void Update();
}
