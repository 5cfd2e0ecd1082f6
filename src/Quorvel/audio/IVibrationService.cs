using QV.Services;

namespace Quorvel.Audio;

/// <summary>The device's vibration, switched on and off by the player's setting; <see cref="Stop"/> works either way.</summary>
public interface IVibrationService : IService
{
    /// <summary>Vibrates for <paramref name="duration"/> milliseconds.</summary>
    void Play(long duration);

    void PlayLoopDefault();

    void PlayLoopStrong();

    void PlayLoopWeak();

    void Stop();

    bool HasVibrator();

    void Disable();

    void Enable();
}
