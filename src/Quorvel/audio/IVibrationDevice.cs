namespace Quorvel.Audio;

/// <summary>The device-vibration plugin: the phone's motor, or what stands in for it on a machine without one.</summary>
public interface IVibrationDevice
{
    void Init();

    /// <summary>The platform's default vibration.</summary>
    void Vibrate();

    void Vibrate(long milliseconds);

    /// <summary>A short "peek" pulse.</summary>
    void VibratePeek();

    /// <summary>A shorter "pop" pulse.</summary>
    void VibratePop();

    /// <summary>Cancels whatever vibration runs.</summary>
    void Cancel();

    bool HasVibrator();
}
