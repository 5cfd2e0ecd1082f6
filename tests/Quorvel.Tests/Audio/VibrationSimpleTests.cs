/*
 * Checks how VibrationSimple turns the calls of IVibrationService into calls on a device, and how
 * Enable and Disable gate them. The table Starts pairs each way to begin a vibration with the
 * device call it must cause, and two theories run it once enabled and once disabled. The recording
 * device shows the result.
 */
using Quorvel.Audio;

namespace Quorvel.Tests.Audio;

public sealed class VibrationSimpleTests
{
    private readonly RecordingVibrationDevice device = new();

    public static TheoryData<Action<IVibrationService>, string> Starts => new()
    {
        { v => v.Play(250), "Vibrate 250" },
        { v => v.PlayLoopDefault(), "Vibrate" },
        { v => v.PlayLoopStrong(), "VibratePeek" },
        { v => v.PlayLoopWeak(), "VibratePop" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AnEnabledServiceStartsItsVibrationOnTheInitializedDevice(Action<IVibrationService> start, string expected)
    {
        var vibration = new VibrationSimple(device);

        start(vibration);

        // Init comes first without a request from the test, so the constructor makes that call.
        Assert.Equal(["Init", expected], device.Calls);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void ADisabledServiceStartsNothingButStopStillCancels(Action<IVibrationService> start, string _)
    {
        var vibration = new VibrationSimple(device);
        vibration.Disable();

        start(vibration);
        vibration.Stop();

        // Nothing stands between Init and Cancel: the start was swallowed, while Stop reaches the
        // device even when the service is disabled.
        Assert.Equal(["Init", "Cancel"], device.Calls);
    }

    [Fact]
    public void EnableAfterDisableVibratesAgain()
    {
        var vibration = new VibrationSimple(device);
        vibration.Disable();
        vibration.Enable();

        vibration.PlayLoopWeak();

        Assert.Equal(["Init", "VibratePop"], device.Calls);
    }

    [Fact]
    public void ADesktopHasNoVibratorAndEveryCallIsHarmless()
    {
        // Built without a device, the service picks its own, which reports no vibrator.
        var vibration = new VibrationSimple();

        vibration.Play(1000);
        vibration.PlayLoopDefault();
        vibration.PlayLoopStrong();
        vibration.PlayLoopWeak();
        vibration.Disable();
        vibration.Stop();

        Assert.False(vibration.HasVibrator());
    }
}
