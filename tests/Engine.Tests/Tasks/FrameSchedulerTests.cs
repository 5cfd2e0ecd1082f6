/*
 * Pins down when and where awaited work resumes in the frame loop. Waits come from host.Scheduler
 * and make progress only as host.Step runs frames, so a test starts a wait, steps a known number
 * of frames and then looks at the task. Resumed code runs between Update and LateUpdate on the
 * thread that calls Step. Cancellation comes from an ordinary token or from a scene's task group.
 */
using Engine.Objects;

namespace Engine.Tests.Tasks;

public class FrameSchedulerTests
{
    /// <summary>
    /// Writes both callbacks into one list, to which the async code also adds, so the list shows
    /// their order within a frame.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Log { get; } = new();

        protected internal override void Update() => Log.Add($"update {Host.Time.FrameCount}");

        protected internal override void LateUpdate() => Log.Add($"late {Host.Time.FrameCount}");
    }

    [Fact]
    public void WaitsResumeAtTheUpdateStepOnTheLoopThread()
    {
        var host = TestHost.Create();
        var probe = new SceneObject("p").AddComponent<Probe>();
        int loopThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();

        host.Scheduler.Run(async () =>
        {
            await host.Scheduler.NextFrame();
            probe.Log.Add($"resumed {host.Time.FrameCount}");
            threads.Add(Environment.CurrentManagedThreadId);
            // Counted from the frame that resumed the code: 1 + 2 = 3, which is why frame 2 has no
            // "resumed" entry.
            await host.Scheduler.Frames(2);
            probe.Log.Add($"resumed {host.Time.FrameCount}");
            // A plain yield also comes back through the scheduler, in the following frame, 4, and
            // not on a pool thread.
            await Task.Yield();
            probe.Log.Add($"yielded {host.Time.FrameCount}");
            threads.Add(Environment.CurrentManagedThreadId);
        });
        host.Step(4);

        Assert.Equal(
            ["update 1", "resumed 1", "late 1", "update 2", "late 2", "update 3", "resumed 3", "late 3", "update 4", "yielded 4", "late 4"],
            probe.Log);
        Assert.All(threads, t => Assert.Equal(loopThread, t));
    }

    [Fact]
    public void SecondsCountScaledTime()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        Task wait = null!;
        host.Scheduler.Run(() => wait = host.Scheduler.Seconds(0.5f));
        // Four frames of 0.1 make 0.4 of the 0.5 seconds. The ten frames at time scale 0 add
        // nothing, and the one after them supplies the missing 0.1.
        host.Step(4);
        Assert.False(wait.IsCompleted);
        host.Time.TimeScale = 0;
        host.Step(10);
        Assert.False(wait.IsCompleted);
        host.Time.TimeScale = 1;
        host.Step(1);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void CancelledWaitEndsItsTaskAsCancelled()
    {
        var host = TestHost.Create();
        using var cts = new CancellationTokenSource();
        bool after = false;
        Task run = host.Scheduler.Run(async () =>
        {
            // The condition is never true, so only the token can end this wait.
            await host.Scheduler.Until(() => false, cts.Token);
            after = true;
        });
        host.Step(3);
        cts.Cancel();
        // Gives the loop a frame in which the cancelled method can unwind before its task is
        // checked.
        host.Step();
        Assert.True(run.IsCanceled);
        Assert.False(after);
        Assert.Equal(0, host.Scheduler.PendingWaits);
    }

    [Fact]
    public void UntilPollsOncePerFrameAndFaultsWithThePredicatesError()
    {
        var host = TestHost.Create();
        int polls = 0;
        // True at the third poll; five frames are run to show that polling stops there.
        Task until = host.Scheduler.Until(() => ++polls == 3);
        Task faulty = host.Scheduler.Until(() => throw new InvalidOperationException("bad predicate"));
        host.Step(5);
        Assert.Equal(3, polls);
        Assert.True(until.IsCompletedSuccessfully);
        // The predicate's exception ends up in the task, wrapped in an AggregateException, and
        // does not escape from Step.
        Assert.IsType<InvalidOperationException>(faulty.Exception!.InnerException);
    }

    [Fact]
    public void TaskGroupStopCancelsEveryMemberAndStaysUsable()
    {
        var host = TestHost.Create();
        var group = host.Scenes.ActiveScene.Tasks;
        Task a = host.Scheduler.Seconds(10, group.Token);
        Task b = host.Scheduler.NextFrame(group.Token);
        group.Stop();
        // Stop cancels the waits at once, with no step in between.
        Assert.True(a.IsCanceled && b.IsCanceled);
        // The token is read again after Stop, because the one handed out earlier is cancelled.
        Task c = host.Scheduler.NextFrame(group.Token);
        host.Step();
        Assert.True(c.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task ContinuationsPostedFromAnotherThreadRunOnTheLoop()
    {
        var host = TestHost.Create();
        int ranOn = -1;
        var context = host.Scheduler.Context;
        await Task.Run(() => context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        // Read after the await, since the test may continue on another thread; the thread that
        // calls Step is the one that counts.
        int loopThread = Environment.CurrentManagedThreadId;
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(loopThread, ranOn);
    }
}
