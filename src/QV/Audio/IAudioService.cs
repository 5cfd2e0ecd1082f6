using QV.Services;

namespace QV.Audio;

/// <summary>Sound groups and music playlists by name, and the two volumes the settings control (0-100).</summary>
public interface IAudioService : IService
{
    void PlaySound(string id, float volume);

    void PlaySoundLoop(string id, float volume);

    void PlayMusic(string id, float volume);

    void Stop(string id);

    void StopEverything();

    void SetMusicVolume(float volume);

    void SetSoundVolume(float volume);
}
