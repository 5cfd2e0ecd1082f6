namespace Quorvel.Audio;

/// <summary>The vibration device of a desktop computer, which has no motor: it reports no vibrator and every call is harmless.</summary>
public sealed class DesktopVibrationDevice : IVibrationDevice
{
    public void Init()
    {
    }

    public void Vibrate()
    {
    }

    public void Vibrate(long milliseconds)
    {
    }

    public void VibratePeek()
    {
    }

    public void VibratePop()
    {
    }

    public void Cancel()
    {
    }

    public bool HasVibrator() => false;
}
