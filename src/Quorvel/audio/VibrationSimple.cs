namespace Quorvel.Audio;

/// <summary>
/// The vibration service over a vibration device. While disabled it starts no vibration, but <see cref="Stop"/> still
/// cancels one, so that switching the setting off mid-buzz cannot leave the motor running.
/// </summary>
public sealed class VibrationSimple : IVibrationService
{
    private readonly IVibrationDevice device;
    private bool enabled;

    /// <summary>A service over this machine's device, which on a desktop has no vibrator.</summary>
    public VibrationSimple()
        : this(new DesktopVibrationDevice())
    {
    }

    /// <summary>A service over <paramref name="device"/>, enabled, with the device initialized.</summary>
    public VibrationSimple(IVibrationDevice device)
    {
        this.device = device;
        enabled = true;
        device.Init();
    }

    public void Play(long duration)
    {
        if (enabled)
        {
            device.Vibrate(duration);
        }
    }

    public void PlayLoopDefault()
    {
        if (enabled)
        {
            device.Vibrate();
        }
    }

    public void PlayLoopStrong()
    {
        if (enabled)
        {
            device.VibratePeek();
        }
    }

    public void PlayLoopWeak()
    {
        if (enabled)
        {
            device.VibratePop();
        }
    }

    public void Stop() => device.Cancel();

    public bool HasVibrator() => device.HasVibrator();

    public void Disable() => enabled = false;

    public void Enable() => enabled = true;
}
