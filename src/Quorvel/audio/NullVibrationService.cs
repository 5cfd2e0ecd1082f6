namespace Quorvel.Audio;

/// <summary>Stands in where no vibration service is registered: nothing vibrates and there is no vibrator.</summary>
public sealed class NullVibrationService : IVibrationService
{
    public static readonly NullVibrationService Value = new();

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

    public bool HasVibrator() => false;

    public void Disable()
    {
    }

    public void Enable()
    {
    }
}
