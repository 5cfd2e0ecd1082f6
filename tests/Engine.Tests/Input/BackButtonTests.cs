/*
 * Checks that back presses wait for the next frame and are raised once each, and that an exception
 * from a listener ends up in the log instead of leaving Step.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;

namespace Engine.Tests.Input;

public sealed class BackButtonTests
{
    [Fact]
    public void Presses_are_raised_once_each_at_the_next_frame_and_a_failing_listener_is_logged()
    {
        var log = new MemoryLogSink();
        var host = new HeadlessHost(new GameHostOptions { Log = new Log(log) });
        int raised = 0;
        host.Back.Pressed += () => raised++;
        host.Back.Press();
        host.Back.Press();
        Assert.Equal(0, raised);
        host.Step();
        Assert.Equal(2, raised);
        host.Step();
        Assert.Equal(2, raised);

        // The counting listener stays subscribed, so this press still has to raise the count to 3.
        host.Back.Pressed += () => throw new InvalidOperationException("boom");
        host.Back.Press();
        host.Step();
        Assert.Equal(3, raised);
        Assert.Contains(log.Errors, e => e.Contains("back listener", StringComparison.Ordinal));
    }
}
