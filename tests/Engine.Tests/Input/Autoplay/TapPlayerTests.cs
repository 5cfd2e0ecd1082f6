/*
 * Checks that TapPlayer turns queued taps into finger events on a host, one after another, and
 * what cancelling leaves running. Each test adds the player as a finger source, queues two taps
 * and steps the host. The results are then read from Played and from the recorded events or the
 * active fingers.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Input.Autoplay;

namespace Engine.Tests.Input.Autoplay;

public class TapPlayerTests
{
    [Fact]
    public void Queued_taps_play_one_after_another_through_the_finger_events()
    {
        HeadlessHost host = TestHost.Create();
        var taps = new TapPlayer { HoldFrames = 3, GapFrames = 2 };
        host.Fingers.AddSource(taps);
        var events = new List<string>();
        host.Fingers.FingerDown += f => events.Add($"{host.Time.FrameCount} down {f.Index} {f.ScreenPosition}");
        host.Fingers.FingerUp += f => events.Add($"{host.Time.FrameCount} up {f.Index}");
        Assert.True(taps.IsIdle);

        taps.Tap(new Vector2(10, 20));
        taps.Tap(new Vector2(30, 40));
        Assert.False(taps.IsIdle);
        host.Step(12);

        // A hold of 3 and a gap of 2 make 5 frames per tap, so the presses come at first and first
        // + 5, each lifted 3 frames later.
        int first = FrameOf(events[0]);
        Assert.Equal(
            [
                $"{first} down {TapPlayer.FingerId} <10, 20>",
                $"{first + 3} up {TapPlayer.FingerId}",
                $"{first + 5} down {TapPlayer.FingerId} <30, 40>",
                $"{first + 8} up {TapPlayer.FingerId}",
            ],
            events);
        Assert.Equal(2, taps.Played);
        Assert.True(taps.IsIdle);
    }

    [Fact]
    public void Cancelling_drops_the_waiting_taps_but_lets_the_pressed_finger_lift()
    {
        HeadlessHost host = TestHost.Create();
        var taps = new TapPlayer();
        host.Fingers.AddSource(taps);
        taps.Tap(Vector2.One);
        taps.Tap(Vector2.Zero);
        // This step presses the first tap, which is why it still counts as played after the
        // cancel.
        host.Step();

        taps.CancelPending();
        host.Step(10);

        Assert.Equal(1, taps.Played);
        Assert.Empty(host.Fingers.Active);
    }

    private static int FrameOf(string entry) => int.Parse(entry.Split(' ')[0]);
}
