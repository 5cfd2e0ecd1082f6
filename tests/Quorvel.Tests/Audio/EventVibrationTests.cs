/*
 * Checks that EventVibration makes the Toggle or Button on its own scene object vibrate the phone.
 * A click or switch goes through the component to the service found in ServiceLocator, here a
 * VibrationSimple over a recording device, and the tests read the device's calls. The locator is
 * static, so it is reset before and after each test.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Quorvel.Audio;
using QV.Services;

namespace Quorvel.Tests.Audio;

public sealed class EventVibrationTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly RecordingVibrationDevice device = new();

    public EventVibrationTests()
    {
        ServiceLocator.Reset();
        ServiceLocator.Register<IVibrationService>(new VibrationSimple(device));
        // Building VibrationSimple has already called Init on the device; clearing the list leaves
        // only the calls caused by the test.
        device.Calls.Clear();
    }

    public void Dispose() => ServiceLocator.Reset();

    [Fact]
    public void AToggleVibratesOneSecondWhenSwitchedOnAndStaysStillWhenSwitchedOff()
    {
        var node = new SceneObject("Switch", host);
        var toggle = node.AddComponent<Toggle>();
        node.AddComponent<EventVibration>();
        host.Step();

        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = true;

        // The toggle changes three times, on, off and on, and only the two switches to on count.
        // No time was set, so each lasts the component's own 1000 ms.
        Assert.Equal(["Vibrate 1000", "Vibrate 1000"], device.Calls);
    }

    [Fact]
    public void AButtonVibratesForItsTimeOnEveryClick()
    {
        var node = new SceneObject("Button", host);
        var button = node.AddComponent<Button>();
        node.AddComponent<EventVibration>().timeMs = 40;
        host.Step();

        button.OnClick.Invoke();
        button.OnClick.Invoke();

        Assert.Equal(["Vibrate 40", "Vibrate 40"], device.Calls);
    }

    [Fact]
    public void ADestroyedComponentNoLongerVibratesItsButton()
    {
        var node = new SceneObject("Button", host);
        var button = node.AddComponent<Button>();
        EventVibration vibration = node.AddComponent<EventVibration>();
        host.Step();
        vibration.Destroy();
        // A frame passes after Destroy so that the removal has taken effect before the click.
        host.Step();

        button.OnClick.Invoke();

        Assert.Empty(device.Calls);
    }

    [Fact]
    public void WithoutAVibrationServiceAClickIsHarmless()
    {
        // Takes away the service the constructor registered, so the component finds none.
        ServiceLocator.Reset();
        var node = new SceneObject("Button", host);
        var button = node.AddComponent<Button>();
        node.AddComponent<EventVibration>();
        host.Step();

        Assert.Null(Record.Exception(button.OnClick.Invoke));
    }
}
