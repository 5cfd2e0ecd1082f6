namespace QV.Audio;

/// <summary>Stands in where no audio service is registered: every call is silent.</summary>
public sealed class NullAudioService : IAudioService
{
    public static readonly NullAudioService Value = new();

    public void PlaySound(string id, float volume)
    {
    }

    public void PlaySoundLoop(string id, float volume)
    {
    }

    public void PlayMusic(string id, float volume)
    {
    }

    public void Stop(string id)
    {
    }

    public void StopEverything()
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void SetSoundVolume(float volume)
    {
    }
}
