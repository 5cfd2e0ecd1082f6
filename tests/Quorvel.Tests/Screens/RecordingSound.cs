/*
 * Notes volume and vibration switches as short strings in one shared list, so a test can check
 * their order across both services. Playing and stopping leave no entry, which keeps the list to
 * what the settings screen changes.
 */
using QV.Audio;
using Quorvel.Audio;

namespace Quorvel.Tests.Screens;

/// <summary>The audio and vibration services as the settings screen drives them: the calls, in order.</summary>
internal sealed class RecordingSound : IAudioService, IVibrationService
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Tests compare these strings exactly: a volume of 0 gives "music 0" and 100 gives "music
    /// 100", so changing the wording breaks them.
    /// </summary>
    public void SetMusicVolume(float volume) => Calls.Add("music " + volume);

    public void SetSoundVolume(float volume) => Calls.Add("sound " + volume);

    public void Enable() => Calls.Add("vibration on");

    public void Disable() => Calls.Add("vibration off");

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

    public void Play(long duration)
    {
    }

    public void PlayLoopDefault()
    {
    }

    public void PlayLoopStrong()
    {
    }

    public void PlayLoopWeak()
    {
    }

    public void Stop()
    {
    }

    public bool HasVibrator() => true;
}
