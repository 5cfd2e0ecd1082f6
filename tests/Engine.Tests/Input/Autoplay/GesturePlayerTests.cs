/*
 * Plays queued gestures through a host's finger input and checks where and in which frames the
 * finger presses, moves and lifts. The constructor adds the player as a finger source and
 * subscribes to the events. Each test then queues gestures, steps the host and reads two lists:
 * events has the presses and lifts with their frame numbers, seen has one position per finger
 * update. xUnit creates a new instance for each test case, so both lists start empty.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Input.Autoplay;
using Engine.Rendering;

namespace Engine.Tests.Input.Autoplay;

public class GesturePlayerTests
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly GesturePlayer player = new() { GapFrames = 2 };
    private readonly List<string> events = new();
    private readonly List<Vector2> seen = new();

    public GesturePlayerTests()
    {
        host.Fingers.AddSource(player);
        host.Fingers.FingerDown += f => events.Add($"{host.Time.FrameCount} down {f.Index} {f.ScreenPosition}");
        host.Fingers.FingerUp += f => events.Add($"{host.Time.FrameCount} up {f.Index}");
        host.Fingers.FingerUpdate += f => seen.Add(f.ScreenPosition);
    }

    [Fact]
    public void Queued_taps_play_one_after_another_through_the_finger_events()
    {
        Assert.True(player.IsIdle);

        player.Tap(new Vector2(10, 20));
        player.Tap(new Vector2(30, 40));
        Assert.False(player.IsIdle);
        host.Step(12);

        // Frames are counted from the first press, so the host's starting count does not matter. A
        // tap lifts 3 frames after its press, and the gap of 2 puts the next press at first + 5
        // and its lift at first + 8.
        int first = FrameOf(events[0]);
        Assert.Equal(
            [
                $"{first} down {GesturePlayer.FingerId} <10, 20>",
                $"{first + 3} up {GesturePlayer.FingerId}",
                $"{first + 5} down {GesturePlayer.FingerId} <30, 40>",
                $"{first + 8} up {GesturePlayer.FingerId}",
            ],
            events);
        Assert.Equal(2, player.Played);
        Assert.True(player.IsIdle);
    }

    [Fact]
    public void Cancelling_drops_the_waiting_gestures_but_lets_the_pressed_finger_finish()
    {
        player.Play(Gesture.Hold(Vector2.One, 5));
        player.Tap(Vector2.Zero);
        // One step presses the finger, so the cancel finds the hold under way and the tap still
        // waiting. The hold then delivers its five updates in full.
        host.Step();

        player.CancelPending();
        host.Step(10);

        Assert.Equal(1, player.Played);
        Assert.Equal(5, seen.Count);
        Assert.Empty(host.Fingers.Active);
    }

    [Fact]
    public void A_hold_keeps_the_finger_still_for_its_frames_and_then_lifts_it()
    {
        player.Play(Gesture.Hold(new Vector2(50, 60), 40));

        // Five steps more than the hold lasts, which leaves room for the lift and for the player
        // to become idle.
        host.Step(45);

        Assert.Equal(Enumerable.Repeat(new Vector2(50, 60), 40), seen);
        Assert.Equal(FrameOf(events[0]) + 40, FrameOf(events[1]));
        Assert.True(player.IsIdle);
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_in_short_steps_rests_at_its_end_and_lifts_there()
    {
        player.Play(Gesture.Drag(new Vector2(100, 100), new Vector2(400, 500), step: 20f, holdFrames: 6));

        host.Step(60);

        Assert.Equal(new Vector2(100, 100), seen[0]);
        // The start is seen twice, so the finger has settled there before it begins to move.
        Assert.Equal(new Vector2(100, 100), seen[1]);
        // The zip pairs each position with the one before it. The way is 500 long (300 across, 400
        // up), so steps of at most 20 need at least 25 moves; the extra 0.001 allows for rounding.
        Assert.All(seen.Skip(1).Zip(seen), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0f, 20.001f));
        // Seven positions are the arrival at the end and the six hold frames.
        Assert.Equal(Enumerable.Repeat(new Vector2(400, 500), 7), seen.TakeLast(7));
        Assert.EndsWith("up " + GesturePlayer.FingerId, events[^1]);
        Assert.Empty(host.Fingers.Active);
    }

    [Fact]
    public void A_stroke_passes_through_every_point_in_order_in_one_touch()
    {
        Vector2[] through = [new(0, 0), new(200, 300), new(400, 0), new(410, 5)];
        player.Play(Gesture.Stroke(through, step: 15f));

        host.Step(80);

        Assert.Single(events, e => e.Contains("down"));
        Assert.Single(events, e => e.Contains("up"));
        // IndexOf compares exactly, so the stroke has to land on each point and not just pass near
        // it. That includes the last one, which is only about 11.2 from its neighbour and so
        // nearer than a full step. Rising indices then show the order.
        int[] at = through.Select(p => seen.IndexOf(p)).ToArray();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.All(seen.Skip(1).Zip(seen), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0f, 15.001f));
    }

    [Theory]
    [InlineData(300f, 300f, 100f)]
    [InlineData(250f, 90f, 100f)]
    [InlineData(120f, 330f, 70f)]
    public void A_rub_leaves_no_point_of_its_rectangle_further_than_half_a_row_from_the_finger(float width, float height, float spacing)
    {
        var area = new Rect(40, 60, width, height);
        player.Play(Gesture.Rub(area, spacing, step: 10f));

        host.Step(400);

        // The 400 frames are only an upper limit; being idle shows that the rub ran to its end
        // before its coverage is judged.
        Assert.True(player.IsIdle);
        Assert.Single(events, e => e.Contains("down"));
        Assert.All(seen, p => Assert.True(area.Contains(p), $"{p} lies outside the rubbed rectangle"));
        for (float x = area.X; x <= area.XMax; x += width / 7)
        {
            for (float y = area.Y; y <= area.YMax; y += height / 7)
            {
                var point = new Vector2(x, y);
                // Rows run along x, so a sample may be one step of 10 away in x and half a row in
                // y: 50 for a spacing of 100, 35 for 70.
                Assert.Contains(seen, p => MathF.Abs(p.X - point.X) <= 10f && MathF.Abs(p.Y - point.Y) <= spacing / 2 + 1e-3f);
            }
        }
    }

    /// <summary>
    /// Each entry begins with its frame number, followed by a space.
    /// </summary>
    private static int FrameOf(string entry) => int.Parse(entry.Split(' ')[0]);
}
