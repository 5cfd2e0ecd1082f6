/*
 * Feeds simulated touches to a host from TestHost and checks what its Fingers report: event order,
 * movement per frame, age, the active list and the pinch values. Each test builds its own host, so
 * nothing carries over between tests. Touches go in by two routes: Down, Move and Up on the host
 * have run a frame by the time they return, while changes made through host.Touches wait for the
 * next Step and so can share one frame. EventLog turns the events into strings, and Take returns
 * those gathered since the last Take.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class FingersTests
{
    [Fact]
    public void EventsComeDownThenUpdateThenUpWithFrameDeltas()
    {
        var host = TestHost.Create();
        EventLog log = EventLog.Of(host.Fingers);

        host.Down(new Vector2(100, 200));
        Assert.Equal(["down 0 <100, 200>", "update 0 <0, 0>"], log.Take());

        // The delta is measured from the last frame's position: 130 - 100 = 30 and 190 - 200 =
        // -10.
        host.Move(new Vector2(130, 190));
        Assert.Equal(["update 0 <30, -10>"], log.Take());

        host.Down(new Vector2(500, 500), id: 7);
        // The finger-down comes before the updates of that frame, and a finger that did not move
        // still gets an update with a zero delta.
        Assert.Equal(["down 7 <500, 500>", "update 0 <0, 0>", "update 7 <0, 0>"], log.Take());

        Finger first = host.Fingers.Active[0];
        host.Up(0);
        // A finger gets no update in the frame it lifts, and its finger-up follows the updates of
        // the fingers still held.
        Assert.Equal(["update 7 <0, 0>", "up 0"], log.Take());
        Assert.True(first.IsUp);
        Assert.Equal(new Vector2(130, 190), first.ScreenPosition);
        Assert.Equal(new Vector2(100, 200), first.StartScreenPosition);

        host.Step();
        Assert.Equal(["update 7 <0, 0>"], log.Take());
        Assert.Equal([7], host.Fingers.Active.Select(f => f.Index));
    }

    [Fact]
    public void FingerAgesInUnscaledTimeAndKnowsWhetherItStartedOverUI()
    {
        var host = TestHost.Create();
        // With the time scale at zero, an age counted in scaled time would stay at 0.
        host.Time.TimeScale = 0;
        host.Fingers.PointerOverUI = new LeftHalfIsUI();
        host.Down(new Vector2(10, 10), id: 1);
        host.Down(new Vector2(900, 10), id: 2);
        host.Step(2);

        Finger left = host.Fingers.Active[0], right = host.Fingers.Active[1];
        Assert.True(left.StartedOverUI);
        Assert.False(right.StartedOverUI);
        // Four frames pass for the left finger: its own Down, the other finger's Down and two
        // steps. The first one counts as age zero, which leaves three deltas.
        Assert.Equal(3 * host.FrameDelta, left.Age, 4);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var host = TestHost.Create(out MemoryLogSink sink);
        // The throwing listener is added first, so the counter below is reached only if the
        // exception does not end the round of calls.
        host.Fingers.FingerDown += _ => throw new InvalidOperationException("boom");
        int downs = 0;
        host.Fingers.FingerDown += _ => downs++;

        host.Tap(new Vector2(1, 1));

        Assert.Equal(1, downs);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("finger-down") && e.Message.Contains("boom"));
    }

    [Fact]
    public void ClearDropsHeldFingersWithoutUpsUntilTheirSourceLetsGo()
    {
        var host = TestHost.Create();
        host.Down(new Vector2(10, 10));
        EventLog log = EventLog.Of(host.Fingers);
        Finger held = host.Fingers.Active[0];

        host.Fingers.Clear();
        Assert.Equal(["cleared"], log.Take());
        Assert.Empty(host.Fingers.Active);
        // The finger object itself is marked as up although no finger-up event was raised, so code
        // that kept a reference can still tell that it ended.
        Assert.True(held.IsUp);

        // Still pressed at its source: neither a new finger nor a late finger-up.
        host.Move(new Vector2(50, 50));
        host.Up();
        Assert.Empty(log.Take());

        host.Down(new Vector2(20, 20));
        Assert.Equal(["down 0 <20, 20>", "update 0 <0, 0>"], log.Take());
    }

    [Fact]
    public void ClearingFromAFingerDownListenerEndsTheFrameQuietly()
    {
        var host = TestHost.Create(out MemoryLogSink sink);
        host.Down(new Vector2(1, 1), id: 1);
        EventLog log = EventLog.Of(host.Fingers);
        // This listener is added after the log's own, so "down 2" is written before "cleared".
        host.Fingers.FingerDown += _ => host.Fingers.Clear();

        // The press and the release share one frame. The clear therefore happens while that
        // frame's events are still being raised, and no updates follow it.
        host.Touches.Press(2, new Vector2(2, 2));
        host.Touches.Release(1);
        host.Step();

        // Finger 1 lifted before the clear, so its finger-up still comes; finger 2 was dropped at its finger-down.
        Assert.Equal(["down 2 <2, 2>", "cleared", "up 1"], log.Take());
        Assert.Empty(host.Fingers.Active);
        Assert.Empty(sink.Entries);
    }

    /// <summary>
    /// The columns are start distance, end distance, number of moving frames and expected overall
    /// ratio, such as 100 / 300 = 1/3 in the third row.
    /// </summary>
    public static TheoryData<float, float, int, float> PinchCases => new()
    {
        { 100, 200, 1, 2f },
        { 100, 200, 4, 2f },
        { 300, 100, 2, 1f / 3f },
        { 150, 150, 3, 1f },
    };

    [Theory]
    [MemberData(nameof(PinchCases))]
    public void PinchScalesMultiplyToTheOverallRatio(float start, float end, int frames, float ratio)
    {
        var host = TestHost.Create();
        var scales = new List<float>();
        var centres = new List<Vector2>();
        host.Fingers.FingerUpdate += finger =>
        {
            // FingerUpdate is raised for both fingers, so only the oldest one takes a sample;
            // otherwise each scale would be counted twice in the product.
            if (finger == host.Fingers.Active[0] && host.Fingers.Pinch.IsPinching)
            {
                scales.Add(host.Fingers.Pinch.Scale);
                centres.Add(host.Fingers.Pinch.Center);
            }
        };

        host.Pinch(new Vector2(540, 960), start, end, frames);

        // The extra sample is the frame in which the fingers land, where the scale is 1 because
        // there is no earlier distance.
        Assert.Equal(frames + 1, scales.Count);
        Assert.Equal(1f, scales[0]);
        // Each scale is the new distance over the previous one, so the distances in between cancel
        // and the product is end / start for any number of frames.
        Assert.Equal(ratio, scales.Aggregate(1f, (a, b) => a * b), 4);
        Assert.All(centres, c => Assert.Equal(new Vector2(540, 960), c));
        Assert.False(host.Fingers.Pinch.IsPinching);
    }

    [Fact]
    public void PinchReportsDistanceChangeAndTwistOfTheTwoOldestFingers()
    {
        var host = TestHost.Create();
        host.Touches.Press(0, new Vector2(100, 100));
        host.Touches.Press(1, new Vector2(200, 100));
        host.Step();
        Assert.Equal(100f, host.Fingers.Pinch.Distance);

        // Seen from finger 0, finger 1 goes from (100, 0) to (0, 150): the length grows from 100
        // to 150 and the direction turns by 90 degrees. The third finger lands in the same frame
        // and must not change the result.
        host.Touches.Move(1, new Vector2(100, 250));
        host.Touches.Press(2, new Vector2(900, 900));
        host.Step();

        FingerPinch pinch = host.Fingers.Pinch;
        Assert.Equal(1.5f, pinch.Scale, 5);
        Assert.Equal(50f, pinch.DistanceDelta, 4);
        Assert.Equal(90f, pinch.TwistDegrees, 3);
        Assert.Equal(new Vector2(150, 100), pinch.LastCenter);
        Assert.Equal(new Vector2(100, 175), pinch.Center);

        host.Touches.Release(1);
        host.Touches.Release(2);
        host.Step();
        Assert.False(host.Fingers.Pinch.IsPinching);
        Assert.Equal(1f, host.Fingers.Pinch.Scale);
    }

    private sealed class LeftHalfIsUI : IPointerOverUI
    {
        public bool IsOverUI(Vector2 screenPosition) => screenPosition.X < 540;
    }
}
