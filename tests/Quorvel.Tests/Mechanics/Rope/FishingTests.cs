/*
 * Covers the Fishing command from set-up to completion on a FishingStage, which builds rod and
 * hook and drags the hook with a scripted finger. Start applies AsSprings first and the test's own
 * set-up second, then steps one frame. The tests release the hook at chosen places, let time pass
 * and read the spring, the rope, the targets, the vibration calls and the run task. Spring values
 * change over time after a release, so several are captured at the moment they matter and asserted
 * later.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using QV.EventSystem;
using QV.Services;

namespace Quorvel.Tests.Mechanics.Rope;

public sealed class FishingTests : IDisposable
{
    public void Dispose()
    {
        // Messenger and service registrations are static and would carry over into the next test.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    [Fact]
    public void AsSpringsHangsTheHookOnASpringBelowTheRodAndTheRopeIsDrawnBetweenThem()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));

        stage.Start(f => f.SetWidth(0.05f));
        stage.Host.StepSeconds(0.5f);

        // The spring's length of 8 is twice the 4 units between rod and hook, which is why the
        // hook sinks below its starting height.
        Assert.Equal((8f, 0.8f, 0f, false), (stage.Spring.Distance, stage.Spring.Frequency, stage.Spring.DampingRatio, stage.Spring.AutoConfigureDistance));
        Assert.Same(stage.Hook.SceneObject.GetComponent<Rigidbody2D>(), stage.Spring.ConnectedBody);
        Assert.Equal(RigidbodyType2D.Dynamic, stage.Line.endRigid!.BodyType);
        Assert.Equal(RigidbodyType2D.Kinematic, stage.Rod.SceneObject.GetComponent<Rigidbody2D>()!.BodyType);
        // defaultY keeps the height at which the hook started.
        Assert.Equal(1f, stage.Line.defaultY);
        Assert.True(stage.HookAt.Y < 0.5f, "the spring of length 8 should push the hook down");
        LineRenderer line = stage.Line.lineRenderer!;
        Assert.Equal((25, 0.05f, 0.05f), (line.PositionCount, line.StartWidth, line.EndWidth));
        Assert.Equal(new Vector3(0, 5, 0), line.GetPosition(0));
        // The last point is left out on both sides because the line is drawn to the hook itself,
        // which need not match the last segment.
        Assert.Equal(stage.Line.ropeSegments.SkipLast(1).Select(s => new Vector3(s.posNow, 0)), line.Positions.SkipLast(1));
        Assert.True(line.GetPosition(24).Y < 0f, "the rope's end should follow the hook down");
        Assert.True(line.Transform.IsChildOf(stage.Stage.Scene.World.WorldView.Root), "the line must leave with the level");
    }

    [Fact]
    public void ALongReleaseShortensTheSpringAndWindsItBackOutAfterASecondUntilTheNextDragStopsIt()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.Start();

        stage.DragAndRelease(new Vector3(0, -2, 0));
        float atRelease = stage.Spring.Distance;
        stage.Host.StepSeconds(1f);
        float beforeWindBack = stage.Spring.Distance;
        // The length holds at 2 for the first second; by the end of this step it has grown to 6,
        // not back to the first 8.
        stage.Host.StepSeconds(1.1f);

        // dis is the distance from rod to hook at the release: from y = 5 to y = -2 is 7.
        Assert.Equal(7f, stage.Line.dis, 0.1f);
        Assert.Equal((2f, 2f), (atRelease, beforeWindBack));
        Assert.Equal(6f, stage.Spring.Distance, 0.001f);
        Assert.True(stage.Line.isRelased);
        // Damping began at 0 and must have left it without having reached 1.
        Assert.InRange(stage.Spring.DampingRatio, 0.01f, 0.99f);
        Assert.InRange(stage.Line.endRigid!.Drag, 0.01f, 1.99f);
    }

    [Fact]
    public void ADragDuringTheWindBackKillsItsTweens()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.Start();
        stage.DragAndRelease(new Vector3(0, -2, 0));
        // This is 0.3 seconds into the wind-back, which starts one second after the release.
        stage.Host.StepSeconds(1.3f);
        float winding = stage.Spring.Distance;

        stage.DragTo(new Vector3(1, 0, 0), frames: 10);

        // A length strictly between 2 and 6 proves that the drag below really interrupts the
        // wind-back.
        Assert.InRange(winding, 2.1f, 5.5f);
        Assert.False(stage.Line.isRelased);
        // The drag sets length 6 and damping 0; a tween still running would move them away again.
        Assert.Equal((6f, 0f), (stage.Spring.Distance, stage.Spring.DampingRatio));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), stage.HookAt) < 0.05f, $"the hook should be at the finger, it is at {stage.HookAt}");
    }

    [Fact]
    public void AShortReleaseAboveTheRodDropsTheHookUntilItFallsBelowItsFirstHeight()
    {
        var stage = new FishingStage(new Vector3(0, 0, 0), new Vector3(0, -1, 0));
        stage.Start();

        // With the rod at the origin, (3, 4) is 5 units away and above it. The spring is switched
        // off for this release, so the hook falls freely.
        stage.DragAndRelease(new Vector3(3, 4, 0));
        // Captured now, because the spring comes back on during the fall.
        bool offAtRelease = !stage.Spring.Enabled;
        var (frequency, damping) = (stage.Spring.Frequency, stage.Spring.DampingRatio);
        bool caught = stage.Host.StepUntil(() => stage.Spring.Enabled, maxFrames: 300);
        float caughtAt = stage.HookAt.Y;
        stage.Host.StepSeconds(5.1f);

        Assert.Equal(5f, stage.Line.dis, 0.1f);
        Assert.True(offAtRelease);
        Assert.Equal((0f, 0f), (frequency, damping));
        Assert.True(caught, "the spring should catch the hook again");
        // The hook started at y = -1 and must have fallen past that before the spring catches it.
        Assert.True(caughtAt < -1f, $"the spring came back at y = {caughtAt}, above the first height");
        Assert.Equal(0.8f, stage.Line.endRigid!.Drag, 0.001f);
    }

    /// <summary>
    /// Near spans x -1 to 1 and Far x 0.5 to 4.5, both y -4 to -2. So 4 lies in Far alone, 0.8 lies
    /// in both and counts for Near, which was added first, and 5.5 lies in neither.
    /// </summary>
    public static TheoryData<string, Vector3, bool[], bool> Releases => new()
    {
        { "inside the second target only", new Vector3(4, -3, 0), [false, true], true },
        { "where both catch boxes overlap", new Vector3(0.8f, -3, 0), [true, false], true },
        { "inside a reach box only", new Vector3(5.5f, -3, 0), [false, false], false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void LettingGoOverATargetRunsTheReactionAndCompletesWhenItEnds(string where, Vector3 release, bool[] insides, bool completes)
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.AddPoint("Near", new Vector3(0, -3, 0));
        stage.AddPoint("Far", new Vector3(2.5f, -3, 0));
        int reactions = 0;
        var reaction = stage.Stage.Factory.WaitMillis(300);
        reaction.OnComplete(() => reactions++);
        Task run = stage.Start(f => f.AddTarget("Near", 2, 2).AddTarget("Far", 4, 2).AddCommandSpringsPassed(reaction));

        stage.DragAndRelease(release);
        stage.Host.StepSeconds(0.1f);
        // 0.1 seconds falls within the 300 ms reaction, so the command must still be running; the
        // next step goes past its end.
        bool doneBeforeReactionEnded = run.IsCompleted;
        stage.Host.StepSeconds(0.5f);

        // Only the place of release counts: on its way to (5.5, -3) the finger passes (4.4, -2.2),
        // inside Far, yet both flags end up false.
        Assert.Equal(insides, stage.Fishing.Points.Select(p => p.inside).ToArray());
        Assert.False(doneBeforeReactionEnded, where);
        // After a miss no reaction runs, the command keeps waiting and the motor gets no stop.
        Assert.Equal((completes ? 1 : 0, completes, completes ? 1 : 0), (reactions, run.IsCompletedSuccessfully, stage.Stops));
        Assert.True(stage.Pulses > 0, "dragging inside a reach box should buzz");
    }

    [Fact]
    public void WithoutAReactionACatchOnlyStopsTheBuzzingAndCancellingEndsTheCommandAndItsFingerHandlers()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.AddPoint("Ring", new Vector3(0, -3, 0));
        Task run = stage.Start(f => f.AddTarget("Ring", 2, 2));
        stage.DragAndRelease(new Vector3(0, -3, 0));
        stage.Host.StepSeconds(1f);
        bool stillWaiting = !run.IsCompleted;

        stage.Fishing.Cancel();
        stage.Host.Step();
        stage.Host.StepSeconds(3f);
        stage.DragTo(new Vector3(3, 3, 0));

        Assert.True(stillWaiting);
        // One stop for the catch and the cancelling together.
        Assert.Equal(1, stage.Stops);
        Assert.True(run.IsCanceled);
        // The finger went to x = 3, so a hook still listening would have been dragged past 1.
        Assert.True(stage.HookAt.X < 1f, "a cancelled fishing line must not follow the finger any more");
    }

    [Fact]
    public void ScriptErrorsOfTheSetUpStopTheCall()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));

        Assert.Throws<KeyNotFoundException>(() => stage.Stage.Factory.Fishing("line").AsSprings("rod", "nobody"));
        // SetWidth needs the rope that AsSprings builds, so calling it first throws.
        Assert.Throws<InvalidOperationException>(() => stage.Stage.Factory.Fishing("line").SetWidth(0.1f));
        // Only the unknown actor is logged; the early SetWidth throws without an entry.
        Assert.Equal(["Actor id not found: nobody"], stage.Stage.Log.Errors);
    }
}
