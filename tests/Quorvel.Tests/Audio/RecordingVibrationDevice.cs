/*
 * Lets the vibration tests compare the calls that reach a device, in order, as plain strings.
 */
using Quorvel.Audio;

namespace Quorvel.Tests.Audio;

/// <summary>A vibration device with a motor that writes down every call.</summary>
internal sealed class RecordingVibrationDevice : IVibrationDevice
{
    public List<string> Calls { get; } = new();

    public void Init() => Calls.Add("Init");

    public void Vibrate() => Calls.Add("Vibrate");

    /// <summary>
    /// The time is part of the entry, so "Vibrate 40" can be told from the call without a time.
    /// </summary>
    public void Vibrate(long milliseconds) => Calls.Add($"Vibrate {milliseconds}");

    public void VibratePeek() => Calls.Add("VibratePeek");

    public void VibratePop() => Calls.Add("VibratePop");

    public void Cancel() => Calls.Add("Cancel");

    public bool HasVibrator() => true;
}
