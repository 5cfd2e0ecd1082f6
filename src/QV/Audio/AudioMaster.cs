using Engine.Audio;
using QV.Audio.Mixer;

namespace QV.Audio;

/// <summary>
/// The audio service over the game's <see cref="AudioMixer"/>. Volumes arrive on the settings' scale (0 silent, 100 full)
/// and reach the mixer as gains from 0 to 1. Names go to the mixer unchecked.
/// </summary>
public sealed class AudioMaster : IAudioService
{
    /// <summary>The volume that means full loudness.</summary>
    public const float FullVolume = 100f;

    private readonly AudioMixer mixer;

    public AudioMaster(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>Plays the sound group <paramref name="id"/> once.</summary>
    public void PlaySound(string id, float volume) => mixer.PlaySound(id, Gain(volume), isChaining: false);

    /// <summary>Plays the sound group <paramref name="id"/> clip after clip until it is stopped.</summary>
    public void PlaySoundLoop(string id, float volume) => mixer.PlaySound(id, Gain(volume), isChaining: true);

    /// <summary>Starts the playlist <paramref name="id"/> and sets the music to <paramref name="volume"/>.</summary>
    public void PlayMusic(string id, float volume)
    {
        mixer.StartPlaylist(id);
        mixer.PlaylistMasterVolume = Gain(volume);
    }

    /// <summary>Stops every playing instance of the sound group <paramref name="id"/>.</summary>
    public void Stop(string id) => mixer.StopAllOfSound(id);

    public void StopEverything() => mixer.StopEverything();

    public void SetMusicVolume(float volume) => mixer.PlaylistMasterVolume = Gain(volume);

    /// <summary>Sets the sound-effect bus ("SFX"); clips played outside the mixer are not affected.</summary>
    public void SetSoundVolume(float volume) => mixer.SetBusVolume(AudioBus.Effects, Gain(volume));

    private static float Gain(float volume) => volume / FullVolume;
}
